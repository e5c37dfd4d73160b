using System.Numerics;
using Saltwake.Engine;

namespace Game.Logbook;

/// <summary>
/// The relics a voyage held, as icons centred in a box of <see cref="m_Box"/>: rows of equal icons, as large as
/// fit up to <see cref="m_Largest"/>, so a voyage rich in relics shows every one. Each says its name and effect.
/// </summary>
public sealed class RelicRow : Component
{
    private const float Gap = 6f;
    private const float Smallest = 16f;

    public Vector2 m_Box = new(400, 110);
    public float m_Largest = 46f;

    private readonly List<SceneObject> m_Icons = [];

    public int Shown => m_Icons.Count;

    public void Show(IEnumerable<string> relics)
    {
        foreach (var icon in m_Icons)
        {
            Destroy(icon);
        }

        m_Icons.Clear();
        var items = relics.Select(r => EnumNames.TryParse<ItemName>(r, out var item) ? item : (ItemName?)null).OfType<ItemName>().ToList();
        var (at, size) = Fit(items.Count, m_Box, m_Largest);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var image = Scene.Create("Relic" + i, SceneObject, at[i]).AddComponent<UIImage>();
            image.Size = new Vector2(size, size);
            image.Sprite = ItemIcon.ForCard(Host.Resources, item);
            image.SceneObject.AddComponent<Interface.TooltipSource>().m_Text = () => LogbookTexts.Relic(item);
            m_Icons.Add(image.SceneObject);
        }
    }

    /// <summary>The centres of <paramref name="count"/> icons in rows filling the box from its middle, and their size.</summary>
    public static (Vector2[] At, float Size) Fit(int count, Vector2 box, float largest)
    {
        var size = largest;
        var perRow = PerRow(box, size);
        while (size > Smallest && (Rows(count, perRow) * (size + Gap)) - Gap > box.Y)
        {
            size -= 2f;
            perRow = PerRow(box, size);
        }

        var rows = Rows(count, perRow);
        var at = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var row = i / perRow;
            var inRow = Math.Min(perRow, count - (row * perRow));
            at[i] = new Vector2(((i % perRow) - ((inRow - 1) / 2f)) * (size + Gap), (row - ((rows - 1) / 2f)) * (size + Gap));
        }

        return (at, size);
    }

    private static int PerRow(Vector2 box, float size) => Math.Max(1, (int)((box.X + Gap) / (size + Gap)));

    private static int Rows(int count, int perRow) => Math.Max(1, (count + perRow - 1) / perRow);
}
