using Saltwake.Engine;

namespace Interfaces.Inventory;

/// <summary>The inventory panel: a grid of relic boxes and the selected relic's details; replay mode keeps one relic.</summary>
public sealed class InventoryUI : Component
{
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
    public SceneObject? m_ConfirmReplayButton;
    public Relic[] m_ReplayRelics = [];
    public bool m_IsReplayMode;
    public int m_NbRelics;
    public bool m_IsActive;
    public ItemBox? m_CurrentItem;

    public Relic[] ReplayRelics { get => m_ReplayRelics; set => m_ReplayRelics = value; }

    public bool IsReplayMode { get => m_IsReplayMode; set => throw new NotImplementedException(); }

    public bool IsActive => m_IsActive;

    public void ShowInventory() => throw new NotImplementedException();

    public void UpdateInventory() => throw new NotImplementedException();

    public void SelectReplayRelic() => throw new NotImplementedException();

    public void AddRow() => throw new NotImplementedException();
}
