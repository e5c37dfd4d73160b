using System.Numerics;
using Menu;
using Saltwake.Engine;

namespace Game;

/// <summary>The victory scene: the sea, the captain cheering, the words that end the run and the way back to the menu.</summary>
public static class VictorySceneBuilder
{
    public static void Build(LoadedScene scene)
    {
        var res = scene.Host.Resources;
        MenuKit.Basics(scene);
        var world = TemplateKit.Node("World");
        TemplateKit.Sprite("Sea", world, res.LoadSprite("Graphics/Environment/sea"), SceneKit.CanvasCenter, -100);
        var captain = TemplateKit.Sprite("Player", world, res.LoadSprite("Graphics/Characters/Player/player_idle"), new Vector2(640, 560), 10,
            new Vector2(0.5f, 1f));
        captain.SceneObject.Tag = "Player";
        SoundKit.Voice(captain.SceneObject);
        var poses = CharacterPoses.Load(res, "Graphics/Characters/Player", "player");
        var cheer = TemplateKit.Animate(captain.SceneObject, CharacterLooks.Player(poses));
        scene.Add(world);
        cheer.SetTrigger("powerup");

        SoundKit.SceneMusic(scene, "song_victory");
        var ui = TemplateKit.Node("Canvas");
        ui.AddComponent<Canvas>().Order = 0;
        var victory = ui.AddComponent<VictoryScreen>();
        TemplateKit.Text("Title", ui, "Victory!", new Vector2(640, 150), 80, new Vector2(900, 100), PanelKit.Gold).Weight = FontWeight.Display;
        var buttons = TemplateKit.Node("Buttons", ui);
        var texts = new List<(UIText, WordingId)>();
        var menu = MenuKit.Button(buttons, "MenuButton", new Vector2(640, 660), new Vector2(300, 74), WordingId.BackMenuText, victory.LoadMenu, res, texts);
        MenuKit.Translate(texts);
        MenuKit.Focus(buttons, res, 0).m_Default = menu;
        scene.Add(ui);
    }
}
