using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>The victory scene: the sea, the captain cheering, and the words that end the run.</summary>
public static class VictorySceneBuilder
{
    public static void Build(LoadedScene scene)
    {
        var res = scene.Host.Resources;
        SceneKit.AddCamera(scene, "Main Camera", SceneKit.CanvasCenter);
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
        var ui = SceneKit.AddCanvas(scene, "Canvas");
        SceneKit.AddText(scene, ui, "Title", "Victory!", new Vector2(640, 150), 80, new Vector2(900, 100), Rgba.Hex("#ffcc33")).Weight = FontWeight.Display;
    }
}
