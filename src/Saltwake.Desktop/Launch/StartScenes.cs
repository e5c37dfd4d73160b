using Game;
using Saltwake.Engine;

namespace Saltwake.Desktop.Launch;

/// <summary>
/// The screens a launch can open at once (--scene), for pictures of them: each is a scene and, for a panel, what a
/// player would press once the scene has settled.
/// </summary>
public static class StartScenes
{
    /// <summary>Frames the scene runs before the panel is opened.</summary>
    public const int SettleFrames = 30;

    /// <summary>Seconds a run's screen takes to come out of its opening fade.</summary>
    public const float RunFadeSeconds = 2f;

    public static readonly IReadOnlyDictionary<string, (string Scene, Action<LoadedScene>? Open)> All =
        new Dictionary<string, (string, Action<LoadedScene>?)>(StringComparer.Ordinal)
        {
            ["menu"] = (SaltwakeGame.MenuScene, null),
            ["options"] = (SaltwakeGame.MenuScene, scene => scene.FindComponents<Menu.MainMenu>().FirstOrDefault()?.ActiveOptions()),
            ["intro"] = (SaltwakeGame.IntroScene, null),
            ["missions"] = (SaltwakeGame.MissionsScene, null),
            ["run"] = (SaltwakeGame.GameScene, null),
            // Once the run's opening fade has lifted: paused, the screen would stay dark behind the panel.
            ["pause"] = (SaltwakeGame.GameScene, scene => scene.FindComponents<Menu.PauseMenu>().FirstOrDefault()?.Invoke(nameof(Menu.PauseMenu.Open), RunFadeSeconds)),
            ["victory"] = (SaltwakeGame.VictoryScene, null),
            ["seed"] = (SaltwakeGame.MenuScene, scene => scene.FindComponents<Game.Logbook.VoyageMenu>().FirstOrDefault()?.ToggleSeedPanel()),
            ["logbook"] = (SaltwakeGame.LogbookScene, null),
            ["logbook-runs"] = (SaltwakeGame.LogbookScene, scene => scene.FindComponents<Game.Logbook.LogbookScreen>().FirstOrDefault()?.ShowRuns()),
            ["logbook-compendium"] = (SaltwakeGame.LogbookScene, scene => scene.FindComponents<Game.Logbook.LogbookScreen>().FirstOrDefault()?.ShowCompendium()),
        };
}
