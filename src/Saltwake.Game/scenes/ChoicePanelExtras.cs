using System.Numerics;
using Saltwake.Engine;
using static Game.PanelKit;

namespace Game;

/// <summary>What the treasure step's choice panel carries besides its two ways on: the rate prompt and the relic advert.</summary>
internal static class ChoicePanelExtras
{
    public const int Order = 150;
    private const string Ads = "Graphics/UI/Ads/";

    /// <summary>Over the choice panel, whose keys it takes while it is up.</summary>
    private const int Focus = 80;

    /// <summary>A prompt button's label keeps clear of the nails near the plank's ends.</summary>
    private static readonly Vector2 ButtonLabel = new(160, 40);

    public static void Build(LoadedScene scene, RateManager rate, Item.TreasureManager treasure, string storePage)
    {
        var choicePanel = treasure.m_ChoicePanel!;
        rate.m_StorePage = storePage;
        choicePanel.AddComponent<RateOnChoice>();
        // On the panel's animated body, so that it comes and goes with the two ways on.
        ReplayAdButton(scene, choicePanel, treasure.m_AnimatorChoice?.SceneObject ?? choicePanel);

        var root = SceneKit.AddCanvas(scene, "RateCanvas", Order);
        // Over the choice panel that carries it, rather than after it.
        var (popup, body) = AdvertLayout.Modal(scene, root, "RatePrompt", queued: false);
        Image(scene, body, "Panel", Hud + "panel", new Vector2(0, 10), new Vector2(600, 360));
        for (var i = 0; i < 3; i++)
        {
            var star = Image(scene, body, "Star" + i, Ads + "star", new Vector2((i - 1) * 90, -190 + (i == 1 ? -14 : 0)), new Vector2(80, 80));
            star.SceneObject.AddComponent<Animator>().Controller = CharacterLooks.Pulse(0.9f + (0.15f * i), 1.1f);
        }

        Word(scene, body, "Title", WordingId.tuAimes, new Vector2(0, -90), new Vector2(520, 44), 32, Gold).Outline = true;
        var text = Word(scene, body, "Text", WordingId.commentaire, new Vector2(0, -20), new Vector2(520, 70), 22);
        text.Color = Ink;
        text.Outline = false;

        var yes = Button(scene, body, "Rate", new Vector2(-130, 110), new Vector2(230, 70));
        Word(scene, yes.SceneObject, "Label", WordingId.ok, Vector2.Zero, ButtonLabel, 24);
        yes.OnClick.Add(rate.RateApp);
        var later = Button(scene, body, "NotNow", new Vector2(130, 110), new Vector2(230, 70));
        rate.m_LaterLabel = Word(scene, later.SceneObject, "Label", WordingId.ouPas, Vector2.Zero, ButtonLabel, 24);
        later.OnClick.Add(rate.DisablePopup);
        later.OnClick.Add(() => popup.SetActive(false));
        MenuKit.Focus(body, scene.Host.Resources, Focus, () => popup.SetActive(false)).m_Default = later;
        rate.popup = popup;
        rate.m_Text = text;
        rate.m_RateButton = yes.SceneObject;
    }

    /// <summary>Under the choice panel: a rewarded advert that takes back a relic of the last voyage.</summary>
    private static void ReplayAdButton(LoadedScene scene, SceneObject choicePanel, SceneObject body)
    {
        // Narrow enough to stay clear of the captain's life bar on its left.
        var button = Button(scene, body, "ReplayAd", new Vector2(0, 108), new Vector2(470, 52));
        Image(scene, button.SceneObject, "Hourglass", Ads + "hourglass", new Vector2(-208, 0), new Vector2(24, 34));
        // Between the hourglass and the plank's right nail.
        Word(scene, button.SceneObject, "Label", WordingId.RelicReplayAds, new Vector2(6, 0), new Vector2(340, 40), 16);
        button.SceneObject.AddComponent<Ad.RewardedAdsButton>().indexFunctn = 1;
        button.SceneObject.SetActive(false);
        choicePanel.AddComponent<Ad.ReplayAdOffer>().m_AdButton = button.SceneObject;
    }
}
