/*
 * Assembles the title screen in one pass: camera and sea at the canvas centre, the island with the
 * captain as its child, then the music and a canvas with the texts and the privacy button. All
 * movement comes from two Animators, each with a single looping state and no transitions, so
 * nothing has to trigger them once the scene is built.
 */
using System.Numerics;
using Saltwake.Engine;

namespace Game;

/// <summary>The title scene: the sea, a small island, the captain breathing on it and the game's name.</summary>
public static class TitleSceneBuilder
{
    public static void Build(LoadedScene scene)
    {
        var res = scene.Host.Resources;
        SceneKit.AddCamera(scene, "Main Camera", SceneKit.CanvasCenter);
        SceneKit.AddSprite(scene, "Sea", "Graphics/Environment/sea", SceneKit.CanvasCenter, order: -100);
        var island = SceneKit.AddSprite(scene, "Island", "Graphics/Environment/island_small", new Vector2(640, 560), order: -10);
        island.SceneObject.AddComponent<Animator>().Controller = Bobbing();

        // The captain rides the island's bob.
        var player = SceneKit.AddSprite(scene, "Player", "Graphics/Characters/Player/player_idle", new Vector2(0, 22),
            island.SceneObject, order: 10, pivot: new Vector2(0.5f, 1f));
        player.SceneObject.Tag = "Player";
        // Both motions share one 1.6 second loop. The scale goes from 1 to 1.03 wide by 0.97 high
        // and back to 1, so the loop closes without a jump, and the pivot at the sprite's bottom
        // edge keeps the feet planted.
        player.SceneObject.AddComponent<Animator>().Controller = new AnimatorController("idle",
            [
                new AnimState("idle", 1.6f)
                {
                    Loop = true,
                    Motions =
                    [
                        new ScaleMotion(Vector2.One, new Vector2(1.03f, 0.97f), Vector2.One),
                        new FramesMotion(res.Sprite("Graphics/Characters/Player/player_idle"), res.Sprite("Graphics/Characters/Player/player_idle2")),
                    ],
                },
            ],
            []);

        SoundKit.SceneMusic(scene, "song_menu");
        var ui = SceneKit.AddCanvas(scene, "Canvas");
        SceneKit.AddText(scene, ui, "Title", "Saltwake", new Vector2(640, 110), 80, new Vector2(900, 100), Rgba.Hex("#ffcc33")).Weight = FontWeight.Display;
        SceneKit.AddText(scene, ui, "Subtitle", "A pirate's road across the islands", new Vector2(640, 185), 30, new Vector2(900, 40));
        PrivacyButton.Build(scene, ui, new Vector2(1150, 680));
    }

    /// <summary>
    /// Begins and ends at a zero offset for a seamless loop, with 6 units of travel in between.
    /// </summary>
    private static AnimatorController Bobbing() => new("bob",
        [new AnimState("bob", 3f) { Loop = true, Motions = [new MoveMotion(Vector2.Zero, new Vector2(0, 6), Vector2.Zero)] }],
        []);
}
