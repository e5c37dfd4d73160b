using Saltwake.Engine;

namespace Game;

/// <summary>The game's scenes, registered with a host by name and build index.</summary>
public static class SaltwakeGame
{
    public const string MenuScene = "Menu";

    /// <summary>The scene a fresh start opens.</summary>
    public const string FirstScene = MenuScene;

    public static void RegisterScenes(SceneManager scenes)
    {
        scenes.Register(MenuScene, 0, TitleSceneBuilder.Build);
    }
}
