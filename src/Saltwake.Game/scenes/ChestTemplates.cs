using System.Numerics;
using Chest;
using Saltwake.Engine;

namespace Game;

/// <summary>The three chest templates of the treasure step: plain, relic and boss.</summary>
internal static class ChestTemplates
{
    public const string ChestTag = "Chest";

    private static readonly string[] s_Kinds = ["common", "rare", "boss"];

    /// <summary>Index 0 plain chest, 1 relic chest, 2 boss chest; kept outside the scene until a fight is won.</summary>
    public static SceneObject[] Build(ResourceStore resources) =>
        Array.ConvertAll(s_Kinds, kind => Chest(resources, kind));

    private static SceneObject Chest(ResourceStore resources, string kind)
    {
        var closed = resources.Sprite("Graphics/Loot/chest_" + kind + "_closed");
        var open = resources.Sprite("Graphics/Loot/chest_" + kind + "_open");
        var chest = new SceneObject("Chest_" + kind) { Tag = ChestTag, SortingOrder = 5 };
        var renderer = chest.AddComponent<SpriteRenderer>();
        renderer.Sprite = closed;
        renderer.Pivot = new Vector2(0.5f, 1f);
        // The chest stands on its feet, so its touch area sits above its position.
        var collider = chest.AddComponent<BoxCollider2D>();
        collider.Size = new Vector2(closed.Width, closed.Height);
        collider.Offset = new Vector2(0, -closed.Height / 2f);
        var animator = chest.AddComponent<Animator>();
        animator.Controller = Opening(closed, open);
        chest.AddComponent<ChestClass>().m_Animator = animator;
        chest.AddComponent<FeedBack.Animation.Animation>();
        SoundKit.Voice(chest);
        return chest;
    }

    /// <summary>Closed, it sways; "open" pops it open and, at the end, hands over the content.</summary>
    private static AnimatorController Opening(Sprite closed, Sprite open) => new("closed",
        [
            new AnimState("closed", 1.4f)
            {
                Loop = true,
                Motions = [new FramesMotion(closed), new RotateMotion(0f, -3f, 0f, 3f, 0f)],
            },
            new AnimState("open", 0.6f)
            {
                Next = "opened",
                EnterEvent = nameof(PlayerAudio.Addchest),
                EndEvent = "EndOpenChestAnimation",
                Motions =
                [
                    new FramesMotion(closed, open, open),
                    new ScaleMotion(Vector2.One, new Vector2(1.15f, 0.85f), new Vector2(0.95f, 1.1f), Vector2.One),
                ],
            },
            new AnimState("opened", 1f) { Loop = true, Motions = [new FramesMotion(open)] },
        ],
        [new AnimTransition("closed", "open", Trigger: "open")]);
}
