using Saltwake.Engine;

namespace Game;

/// <summary>The game's scenes, registered with a host by name and build index.</summary>
public static class SaltwakeGame
{
    /// <summary>The main menu, the first scene of every launch.</summary>
    public const string MenuScene = "Menu";

    public const string IntroScene = "Intro";

    public const string MissionsScene = "MenuMissions";

    /// <summary>The game scene where runs are played.</summary>
    public const string GameScene = "Map2";

    public const string VictoryScene = "Victory";

    /// <summary>The captain's logbook: statistics, the last runs and the compendium.</summary>
    public const string LogbookScene = "Logbook";

    public const int MenuSceneIndex = 0;

    public const int IntroSceneIndex = 1;

    public const int MissionsSceneIndex = 2;

    public const int GameSceneIndex = 3;

    public const int VictorySceneIndex = 4;

    public const int LogbookSceneIndex = 5;

    /// <summary>The scene a launch opens.</summary>
    public const string FirstScene = MenuScene;

    public static void RegisterScenes(SceneManager scenes)
    {
        scenes.Register(MenuScene, MenuSceneIndex, WithNotices(MenuSceneBuilder.Build));
        scenes.Register(IntroScene, IntroSceneIndex, WithNotices(IntroSceneBuilder.Build));
        scenes.Register(MissionsScene, MissionsSceneIndex, WithNotices(MenuMissionsSceneBuilder.Build));
        scenes.Register(GameScene, GameSceneIndex, WithNotices(Map2SceneBuilder.Build));
        scenes.Register(VictoryScene, VictorySceneIndex, WithNotices(VictorySceneBuilder.Build));
        scenes.Register(LogbookScene, LogbookSceneIndex, WithNotices(LogbookSceneBuilder.Build));
    }

    /// <summary>Every screen tells the player about a kept file that could not be read or written.</summary>
    private static Action<LoadedScene> WithNotices(Action<LoadedScene> build) => scene =>
    {
        build(scene);
        StorageNoticeLayout.Build(scene);
    };
}
