using Game;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Tutorial;

/// <summary>The main menu's save reset makes the player a new one again: the next run is the guided fight.</summary>
[Collection(GamePlay.Collection)]
public sealed class ResetTutorialTests : IDisposable
{
    private readonly GamePlay m_Play = new(scene: SaltwakeGame.MenuScene, prefs: p => p.SetInt("intro", 1));

    public void Dispose() => m_Play.Dispose();

    [Fact]
    public void After_the_menus_reset_the_next_run_opens_with_the_guided_fight()
    {
        Assert.Equal(1, m_Play.Prefs.GetInt(RunKeys.Tutorial));
        m_Play.PressBound(nameof(Menu.MainMenu.ActiveOptions), "the options button");
        m_Play.Seconds(0.5f);
        m_Play.Click("ResetButton");
        m_Play.Seconds(0.5f);
        m_Play.Click("YesButton");
        Assert.False(m_Play.Prefs.HasKey(RunKeys.Tutorial));
        m_Play.Seconds(0.5f);
        m_Play.Click("CloseButton");
        m_Play.Seconds(0.5f);

        // The reset brings the intro back too; this scenario is about the fight.
        m_Play.Prefs.SetInt("intro", 1);
        m_Play.PressBound(nameof(Menu.MainMenu.StartGame), "the start button");
        m_Play.Until(() => MissionUI.instance?.m_BtnNext?.ActiveInHierarchy == true, "the set-sail button");
        m_Play.Press(MissionUI.instance!.m_BtnNext!.GetComponent<UIButton>()!);
        m_Play.Until(() => m_Play.Scene.Name == SaltwakeGame.GameScene, "the game scene");
        m_Play.UntilPlayersTurn();

        Assert.True(global::Tutorial.Instance!.IsGuiding);
        Assert.All(m_Play.Enemies, e => Assert.Equal(TutorialLayout.TutorialEnemy, e.SceneObject.Name));
    }
}
