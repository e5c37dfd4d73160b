using Saltwake.Engine;

namespace Game;

/// <summary>The game's scenes, registered with a host by name and build index.</summary>
public static class SaltwakeGame
{
    public const string MenuScene = "Menu";

    /// <summary>The game scene where runs are played.</summary>
    public const string GameScene = "Map2";

    public const string VictoryScene = "Victory";

    public const string MissionsScene = "MenuMissions";

    public const int MissionsSceneIndex = 2;

    public const int GameSceneIndex = 3;

    public const int VictorySceneIndex = 4;

    /// <summary>The scene a fresh start opens: a new run starts at once.</summary>
    public const string FirstScene = GameScene;

    public static void RegisterScenes(SceneManager scenes)
    {
        scenes.Register(MenuScene, 0, TitleSceneBuilder.Build);
        scenes.Register(MissionsScene, MissionsSceneIndex, MenuMissionsSceneBuilder.Build);
        scenes.Register(GameScene, GameSceneIndex, Map2SceneBuilder.Build);
        scenes.Register(VictoryScene, VictorySceneIndex, VictorySceneBuilder.Build);
    }
}
