using Game;
using Saltwake.Engine;

namespace Ad;

/// <summary>
/// Offers, once per voyage, a rewarded advert that takes back a relic of the last voyage; only while one of
/// them can still be taken, so the replay choice never opens empty.
/// </summary>
public sealed class ReplayAdOffer : Component
{
    public SceneObject? m_AdButton;

    private bool m_Used;

    protected override void Awake()
    {
        if (m_AdButton?.GetComponent<UIButton>() is { } button)
        {
            button.OnClick.Add(TakeOffer);
        }
    }

    // What can be taken back changes only through this offer, so it is worked out when the screen shows.
    protected override void OnEnable() => m_AdButton?.SetActive(!m_Used && HasRelicToTakeBack());

    private void TakeOffer()
    {
        m_Used = true;
        m_AdButton?.SetActive(false);
    }

    private bool HasRelicToTakeBack()
    {
        if (Player.RelicManager.instance is not { } catalogue || !catalogue.Exists())
        {
            return false;
        }

        var held = Player.PlayerRelicManager.Instance?.m_Relics.Select(r => r.ItemName).ToHashSet() ?? [];
        var rewards = MissionManager.Live(Host)?.RelicReward().Select(r => r.GetComponent<GameItem>()?.ItemId).OfType<ItemName>() ?? [];
        held.UnionWith(rewards);
        return Host.Prefs.GetString(Player.RelicManager.RelicsKey).Split(',')
            .Any(token => EnumNames.TryParse<ItemName>(token, out var id) && !held.Contains(id) && catalogue.GetRelicById(id) is not null);
    }
}
