using System.Globalization;
using System.Numerics;
using Interface;
using Saltwake.Engine;

namespace Game;

/// <summary>The tooltip box on top of everything, and what the HUD's own numbers and icons say in it.</summary>
internal static class HudTooltips
{
    public static void Build(LoadedScene scene, InterfaceManager hud, ResourceStore res)
    {
        TooltipKit.Box(scene, res);
        var top = hud.SceneObject;
        Explain(top, "Gold", new Vector2(170, 44), () => TooltipTexts.Word(UiWord.TipGold));
        Explain(top, "Level", new Vector2(150, 60), () => TooltipTexts.Word(UiWord.TipLevel));
        Explain(top, "Luck", new Vector2(290, 36), () =>
            TooltipTexts.Format(UiWord.TipLuck, ((GameManager.Instance?.Luck ?? 0) + 1).ToString(CultureInfo.InvariantCulture)));
        Explain(top, "NextStep", new Vector2(140, 36), () => TooltipTexts.Word(UiWord.TipSteps));
        foreach (var gem in hud.m_PAui)
        {
            Explain(gem.SceneObject, null, new Vector2(44, 44), () => TooltipTexts.Word(UiWord.TipGems));
        }
    }

    /// <summary>
    /// Gives the named child of <paramref name="parent"/> (or the parent itself) an area that catches the pointer
    /// and says <paramref name="text"/>; it lets no click through, so it only goes where there are no buttons.
    /// </summary>
    private static void Explain(SceneObject parent, string? child, Vector2 size, Func<string> text)
    {
        if ((child is null ? parent : parent.Children.FirstOrDefault(c => c.Name == child)) is { } target)
        {
            TooltipKit.Explain(target, size, text);
        }
    }
}
