using Saltwake.Engine;

namespace Menu;

/// <summary>The victory scene's logic: the run is over, so nothing is left to continue; the menu is one press away.</summary>
public sealed class VictoryScreen : Component
{
    protected override void Awake() => Host.Prefs.SetInt("Continu", 0);

    /// <summary>Back to the first scene of the game, the main menu.</summary>
    public void LoadMenu() => Host.Scenes.Load(Game.SaltwakeGame.MenuSceneIndex);
}
