using Interface;
using Interfaces.Inventory;
using Interfaces.Menu;
using Saltwake.Engine;

namespace Fight;

/// <summary>
/// A fight played with the keyboard: 1 to 4 play the cards, Q the potion, Tab or I open and close the bag, the
/// arrow keys pick an enemy (a marker over it shows which) and Enter or Space attack it; with no enemy left they
/// open the chest or touch the island. Keys wait while a panel or a menu holds them.
/// </summary>
public sealed class FightKeys : Component
{
    private static readonly Key[] s_CardKeys = [Key.One, Key.Two, Key.Three, Key.Four];
    private static readonly List<EnnemyClass> s_NoTargets = [];

    /// <summary>The marker over the enemy Enter would attack.</summary>
    public SceneObject? m_Marker;

    private readonly List<EnnemyClass> m_Targets = [];
    private int m_Selected;

    public EnnemyClass? Selected { get; private set; }

    protected override void Update()
    {
        var input = Host.Input;
        if (FocusScope.KeysTaken(Scene))
        {
            return;
        }

        if ((input.GetKeyDown(Key.Tab) || input.GetKeyDown(Key.I)) && InventoryUI.Instance is { } bag && CanToggleBag(bag))
        {
            FocusScope.TakeKeys(Scene);
            bag.ShowInventory();
        }

        var fight = FightManager.Instance;
        var free = FocusScope.Front(Scene) is null && PanelQueue.Of(Scene) is not { IsBusy: true } && InventoryUI.Instance is not { IsActive: true } &&
            Interfaces.RelicListManager.Instance is not { IsOpen: true };
        var targets = free && fight is not null ? Targets(fight) : s_NoTargets;
        Select(targets, input);
        if (targets.Count == 0)
        {
            if (free && input.ConfirmDown && TouchWaiting())
            {
                FocusScope.TakeKeys(Scene);
            }

            return;
        }

        if (input.GetKeyDown(Key.Q))
        {
            Play(3);
        }

        for (var i = 0; i < s_CardKeys.Length; i++)
        {
            if (input.GetKeyDown(s_CardKeys[i]))
            {
                Play(i);
            }
        }

        if (input.ConfirmDown && Selected is { } target)
        {
            FocusScope.TakeKeys(Scene);
            target.KeyAttack();
            global::Tutorial.Instance?.KeyAttackMade();
        }
    }

    /// <summary>
    /// With no enemy to strike, Enter touches what waits for a touch: the closed chest, an island's resident, then a
    /// chest of a chest island. Tells whether anything was touched.
    /// </summary>
    private bool TouchWaiting()
    {
        if (Scene.FindComponents<Chest.ChestClass>().Find(c => !c.m_IsActive && Touchable(c)) is { } chest)
        {
            chest.OnClick();
            return true;
        }

        if (Scene.FindComponents<UIsland.EventIsland>().Find(Touchable) is { } island)
        {
            island.Touch();
            return true;
        }

        if (Scene.FindComponents<UIsland.TreasurIslandEvent>().Find(Touchable) is { } lid)
        {
            lid.Open();
            return true;
        }

        return false;
    }

    private static bool Touchable(Component thing) => thing.GetComponent<Collider2D>() is { IsActiveAndEnabled: true };

    /// <summary>The bag closes whenever it is open, and opens while no panel or menu holds the screen.</summary>
    private bool CanToggleBag(InventoryUI bag) =>
        bag.IsActive || (FocusScope.Front(Scene) is null && PanelQueue.Of(Scene) is not { IsBusy: true });

    /// <summary>The enemies that can be struck now, left to right (those level keep their order), in a list kept between frames.</summary>
    private List<EnnemyClass> Targets(FightManager fight)
    {
        m_Targets.Clear();
        foreach (var e in fight.Ennemy)
        {
            if (e.Exists() && e.m_IsAlive && e.Life > 0 && e.GetComponent<Collider2D>() is { IsActiveAndEnabled: true })
            {
                var x = e.SceneObject.Position.X;
                var at = m_Targets.Count;
                while (at > 0 && m_Targets[at - 1].SceneObject.Position.X > x)
                {
                    at--;
                }

                m_Targets.Insert(at, e);
            }
        }

        return m_Targets;
    }

    private void Select(List<EnnemyClass> targets, InputState input)
    {
        if (targets.Count == 0)
        {
            Selected = null;
            m_Marker?.SetActive(false);
            return;
        }

        // The choice stays on the same enemy while others fall or join.
        var at = Selected is { } kept ? targets.IndexOf(kept) : -1;
        m_Selected = at >= 0 ? at : Math.Clamp(m_Selected, 0, targets.Count - 1);
        if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.Down))
        {
            m_Selected = (m_Selected + 1) % targets.Count;
        }
        else if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.Up))
        {
            m_Selected = (m_Selected + targets.Count - 1) % targets.Count;
        }

        Selected = targets[m_Selected];
        if (m_Marker is not null)
        {
            m_Marker.SetActive(true);
            // On the body, clear of the numbers over its head.
            m_Marker.Position = Selected.m_EffectPosition is { } body ? body.Position : Selected.SceneObject.Position;
        }
    }

    private static void Play(int card)
    {
        if (InterfaceManager.Instance is { } hud && card < hud.m_FightCard.Length && hud.m_FightCard[card] is { Interactable: true } button)
        {
            button.Click();
        }
    }
}
