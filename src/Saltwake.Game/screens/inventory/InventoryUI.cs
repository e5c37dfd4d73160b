using Game;
using Player;
using Saltwake.Engine;

namespace Interfaces.Inventory;

/// <summary>The inventory panel: a grid of relic boxes and the selected relic's details; replay mode keeps one relic.</summary>
public sealed class InventoryUI : Component
{
    public const string OpenParameter = "isOpen";
    public const int BoxesPerRow = 3;
    public const int StartRows = 6;

    /// <summary>More relics than this before an update bring up the scroll hint.</summary>
    public const int ScrollHintAbove = 9;

    public static InventoryUI? Instance;

    public Animator? m_Animator;
    public SceneObject? m_ViewportContent;
    public SceneObject? m_PrefabItem;
    public SceneObject? m_LeftArrow;
    public UIText? m_Title;
    public UIText? m_Story;
    public UIText? m_Description;
    public UIText? m_Attack;
    public UIText? m_Life;
    public UIText? m_Special;

    /// <summary>The three stat lines of the selected relic, hidden while the bag holds none.</summary>
    public SceneObject? m_Stats;

    /// <summary>Shown instead of the details while the bag holds no relic.</summary>
    public SceneObject? m_EmptyNote;
    public SceneObject? m_ConfirmReplayButton;
    public Relic[] m_ReplayRelics = [];
    public bool m_IsReplayMode;
    public int m_NbRelics;
    public bool m_IsActive;
    public ItemBox? m_CurrentItem;

    /// <summary>A fill of the replay candidates ran since the mode was switched on.</summary>
    private bool m_ReplayFilled;

    // The boxes found by the last frame's search, kept so the search allocates nothing.
    private readonly List<ItemBox> m_FoundBoxes = [];

    public Relic[] ReplayRelics { get => m_ReplayRelics; set => m_ReplayRelics = value; }

    /// <summary>
    /// Switching empties the grid and shows the confirm button exactly in replay mode. Replay mode also opens a closed
    /// panel: the catalogue toggles the panel before switching, and a closed panel in replay mode could never be reopened.
    /// </summary>
    public bool IsReplayMode
    {
        get => m_IsReplayMode;
        set
        {
            m_IsReplayMode = value;
            ResetRelics();
            m_ConfirmReplayButton?.SetActive(value);
            m_ReplayFilled = false;
            if (value && !m_IsActive)
            {
                SetOpen(true);
            }
        }
    }

    public bool IsActive => m_IsActive;

    /// <summary>Opens or closes the panel; the replay choice keeps it open.</summary>
    public void ShowInventory()
    {
        if (!m_IsReplayMode)
        {
            SetOpen(!m_IsActive);
        }
    }

    /// <summary>Refills the grid from the held relics, from box 0.</summary>
    public void UpdateInventory()
    {
        ResetRelics();
        var held = HeldRelics();
        var boxes = BoxesFor(held.Count);
        for (var k = 0; k < Math.Min(held.Count, boxes.Count); k++)
        {
            boxes[k].Relic = held[k];
        }

        m_NbRelics = held.Count;
        SelectFirstIfNoneCurrent(boxes);
    }

    /// <summary>Keeps the selected candidate; with no candidate placed at all it only leaves the replay choice.</summary>
    public void SelectReplayRelic()
    {
        if (!m_IsReplayMode)
        {
            return;
        }

        var box = Boxes().Find(b => b.IsSelected && b.Relic.Exists());
        if (box is null)
        {
            if (m_ReplayFilled && m_NbRelics == 0)
            {
                LeaveReplayMode();
            }

            return;
        }

        var relic = box.Relic!;
        if (RelicManager.instance.Exists())
        {
            RelicManager.instance.RemoveRelic(relic.Rarity, relic);
        }

        if (PlayerRelicManager.Instance.Exists())
        {
            PlayerRelicManager.Instance.Equip(relic);
            PlayerRelicManager.Instance.ActiveRelics(Game.Scene.Treasure, GameEvent.LootRelic);
        }

        LeaveReplayMode();
    }

    /// <summary>Adds three empty boxes at the end of the grid.</summary>
    public void AddRow()
    {
        if (m_PrefabItem is null || m_ViewportContent is null)
        {
            return;
        }

        for (var i = 0; i < BoxesPerRow; i++)
        {
            Instantiate(m_PrefabItem, m_ViewportContent.Position, m_ViewportContent);
        }
    }

    protected override void Awake() => SingleInstance.Plain(ref Instance, this);

    protected override void Start()
    {
        for (var i = 0; i < StartRows; i++)
        {
            AddRow();
        }
    }

    protected override void Update()
    {
        if (m_IsReplayMode)
        {
            FillReplayRelics();
        }
        else
        {
            AddNewRelics();
        }

        RefreshDetails();
        ShowEmptyNote(m_NbRelics == 0);
    }

    private void ShowEmptyNote(bool empty)
    {
        if (m_EmptyNote is { } note && note.ActiveSelf != empty)
        {
            note.SetActive(empty);
            m_Stats?.SetActive(!empty);
        }
    }

    private void SetOpen(bool open)
    {
        m_IsActive = open;
        m_Animator?.SetBool(OpenParameter, open);
        if (ListRelicButton.Instance.Exists())
        {
            ListRelicButton.Instance.TriggerAnimation();
        }
    }

    private void LeaveReplayMode()
    {
        IsReplayMode = false;
        ResetRelics();
        ShowInventory();
    }

    private void AddNewRelics()
    {
        var held = HeldRelics();
        if (m_NbRelics >= held.Count)
        {
            return;
        }

        var boxes = BoxesFor(held.Count);
        for (var k = m_NbRelics; k < Math.Min(held.Count, boxes.Count); k++)
        {
            boxes[k].Relic = held[k];
        }

        if (m_NbRelics > ScrollHintAbove)
        {
            m_LeftArrow?.SetActive(true);
        }

        m_NbRelics = held.Count;
        SelectFirstIfNoneCurrent(boxes);
    }

    /// <summary>Once per mode switch: every candidate not held yet goes into the next box, from box 0.</summary>
    private void FillReplayRelics()
    {
        if (m_NbRelics != 0)
        {
            return;
        }

        m_ReplayFilled = true;
        m_ConfirmReplayButton?.SetActive(true);
        var placed = 0;
        foreach (var relic in m_ReplayRelics)
        {
            if (!relic.Exists() || IsHeld(relic))
            {
                continue;
            }

            // More candidates than boxes get new rows, as held relics do.
            var boxes = BoxesFor(placed + 1);
            if (placed >= boxes.Count)
            {
                break;
            }

            boxes[placed].Relic = relic;
            if (placed == 0)
            {
                boxes[0].Select();
            }

            placed++;
        }

        m_NbRelics = placed;
    }

    private void RefreshDetails()
    {
        Scene.FindComponents(m_FoundBoxes);
        foreach (var box in m_FoundBoxes)
        {
            if (box.IsSelected)
            {
                m_CurrentItem = box;
                ShowRelic(box);
            }
        }
    }

    private void ShowRelic(ItemBox box)
    {
        if (!box.Relic.Exists() || box.Relic.GetComponent<GameItem>() is not { } item)
        {
            return;
        }

        var name = item.NameItem;
        if (m_Title is not null && m_Title.Text == name)
        {
            return;
        }

        m_Title?.Text = name;
        m_Story?.Text = item.Story;
        m_Description?.Text = item.Description;
        m_Attack?.Text = item.Attack;
        m_Life?.Text = item.Life;
        m_Special?.Text = item.Special;
    }

    private void ResetRelics()
    {
        foreach (var box in Boxes())
        {
            box.Relic = null;
        }

        m_NbRelics = 0;
    }

    private void SelectFirstIfNoneCurrent(List<ItemBox> boxes)
    {
        if (!m_CurrentItem.Exists() && boxes.Count > 0)
        {
            boxes[0].Select();
        }
    }

    /// <summary>The boxes in grid order, with rows added until there are at least <paramref name="count"/>.</summary>
    private List<ItemBox> BoxesFor(int count)
    {
        var boxes = Boxes();
        while (boxes.Count < count)
        {
            var before = boxes.Count;
            AddRow();
            boxes = Boxes();
            if (boxes.Count == before)
            {
                break;
            }
        }

        return boxes;
    }

    private List<ItemBox> Boxes()
    {
        var boxes = new List<ItemBox>();
        if (m_ViewportContent is not null)
        {
            foreach (var child in m_ViewportContent.Children)
            {
                if (child.GetComponent<ItemBox>() is { } box)
                {
                    boxes.Add(box);
                }
            }
        }

        return boxes;
    }

    private static List<Relic> HeldRelics() =>
        PlayerRelicManager.Instance.Exists() ? PlayerRelicManager.Instance.Relics : [];

    private static bool IsHeld(Relic relic) =>
        PlayerRelicManager.Instance.Exists() && relic.GetComponent<GameItem>() is { } item
        && PlayerRelicManager.Instance.HasRelic(item);
}
