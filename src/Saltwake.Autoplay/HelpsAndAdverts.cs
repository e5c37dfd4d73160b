using Ad;
using Saltwake.Engine;

namespace Game.Autoplay;

/// <summary>
/// The autoplayer and what stands between it and the fight: the adverts (closed, or waited out), the rate
/// prompt (declined), the paged tutorial (closed) and the guided fight's step panels (read and confirmed).
/// </summary>
internal static class HelpsAndAdverts
{
    public static bool Act(AutoPlayer player, LoadedScene scene) =>
        Advert(player, scene) || RatePrompt(player, scene) || PagedTutorial(player, scene) || GuidedSteps(player, scene);

    /// <summary>True while an advert is on screen: the card is closed once its button appears, the countdown waited out.</summary>
    private static bool Advert(AutoPlayer player, LoadedScene scene)
    {
        foreach (var card in scene.FindComponents<InterstitialCard>())
        {
            if (card.m_Card is { ActiveInHierarchy: true })
            {
                if (card.m_CloseButton is { ActiveInHierarchy: true } close && close.GetComponent<UIButton>() is { } button)
                {
                    player.Press(button);
                }

                return true;
            }
        }

        return scene.FindComponents<RewardedAdPanel>().Any(panel => panel.IsPlaying);
    }

    private static bool RatePrompt(AutoPlayer player, LoadedScene scene)
    {
        if (RateManager.instance is not { popup.ActiveInHierarchy: true } || UiProbe.ButtonBoundTo(scene, nameof(RateManager.DisablePopup)) is not { } later)
        {
            return false;
        }

        player.Press(later);
        return true;
    }

    private static bool PagedTutorial(AutoPlayer player, LoadedScene scene)
    {
        var panel = scene.FindComponents<UITuto>().FirstOrDefault(t => t.SceneObject.ActiveInHierarchy);
        if (panel is null || ShownButton(panel.SceneObject, "Close") is not { } close)
        {
            return false;
        }

        player.Press(close);
        return true;
    }

    /// <summary>Confirms a shown step panel; the steps without a button move on with the fight itself.</summary>
    private static bool GuidedSteps(AutoPlayer player, LoadedScene scene)
    {
        if (global::Tutorial.Instance is not { IsGuiding: true } guide || !guide.Exists())
        {
            return false;
        }

        foreach (var step in guide.m_Setp)
        {
            if (step.ActiveInHierarchy && ShownButton(step, "GotIt") is { } ok)
            {
                player.Press(ok);
                return true;
            }
        }

        return false;
    }

    private static UIButton? ShownButton(SceneObject root, string name) =>
        root.GetComponentsInChildren<UIButton>().FirstOrDefault(b => b.SceneObject.Name == name && UiProbe.IsPressable(b));
}
