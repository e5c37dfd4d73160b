using Game;
using Saltwake.Engine;

namespace Player;

/// <summary>The relics the player holds and the effects that run on every reported (screen, event).</summary>
public sealed class PlayerRelicManager : Component
{
    public static PlayerRelicManager? Instance;

    // Made with the component rather than at its start: the run controller may restore relics in its own
    // start step before this one has run, and those must not be wiped.
    public List<ARelic> m_RelicEffects = [];
    public List<Relic> m_Relics = [];
    public PlayerData? m_Player;

    public List<ARelic> RelicEffects { get => m_RelicEffects; set => m_RelicEffects = value; }

    public List<Relic> Relics { get => m_Relics; set => m_Relics = value; }

    public PlayerData? Player => m_Player;

    protected override void Awake() => SingleInstance.Plain(ref Instance, this);

    protected override void Start() => m_Player = GetComponent<PlayerData>();

    /// <summary>Reports an event to every held effect, in equip order.</summary>
    public void ActiveRelics(Scene scene, GameEvent evt)
    {
        if (OwnPlayer() is not { } player)
        {
            return;
        }

        // Index loop: an effect may equip a relic while the report runs.
        for (var i = 0; i < m_RelicEffects.Count; i++)
        {
            var effect = m_RelicEffects[i];
            if (effect.Exists() && effect.CanActive(scene, evt))
            {
                effect.Active(player);
            }
        }
    }

    public void ActiveConsommable(ARelic relic)
    {
        if (OwnPlayer() is { } player)
        {
            relic.Active(player);
        }
    }

    public void Equip(Relic relic)
    {
        if (!relic.IsUnique || m_Relics.Exists(r => r.Exists() && r.ItemName == relic.ItemName))
        {
            return;
        }

        if (relic.GetComponent<GameItem>() is { } item)
        {
            Inventory.Instance?.SwitchHat(item);
        }

        m_Relics.Add(relic);
        m_RelicEffects.AddRange(relic.SceneObject.GetComponents<ARelic>());
    }

    /// <summary>Drops the relic from the held list; its effects keep running.</summary>
    public void UnEquip(Relic relic) => m_Relics.RemoveAll(r => r.ItemName == relic.ItemName);

    public bool HasRelic(GameItem relic) => m_Relics.Exists(r => r.ItemName == relic.ItemId);

    /// <summary>The saved form: held relic names in equip order, joined by ",".</summary>
    public override string ToString() => string.Join(",", m_Relics.Select(r => EnumNames.Name(r.ItemName)));

    public string SaveReward() => ToString();

    /// <summary>The player on this object; found on demand when a report comes before this component's start.</summary>
    private PlayerData? OwnPlayer() => m_Player.Exists() ? m_Player : m_Player = GetComponent<PlayerData>();
}
