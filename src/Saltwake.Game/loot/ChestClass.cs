using Game;
using Interface;
using Saltwake.Engine;

namespace Chest;

/// <summary>The chest on the island: touching it opens it once and hands its content to the treasure step.</summary>
public sealed class ChestClass : Component
{
    public Animator? m_Animator;
    public PlayerData? m_Player;
    public bool m_IsActive;

    protected override void Start() => m_Player = Scene.FindWithTag("Player")?.GetComponent<PlayerData>();

    protected override void OnTouchDown() => OnClick();

    /// <summary>Opens the chest once; its content comes at the end of the opening animation, or at once without one.</summary>
    public void OnClick()
    {
        if (m_IsActive)
        {
            return;
        }

        m_IsActive = true;
        if (m_Animator.Exists())
        {
            m_Animator.SetTrigger("open");
        }
        else
        {
            ActiveChest();
        }
    }

    public void ActiveChest()
    {
        var relics = Player.PlayerRelicManager.Instance;
        relics?.ActiveRelics(Game.Scene.Fight, GameEvent.LootItem);
        Item.TreasureManager.Instance?.Loot(GameManager.Instance.Exists() ? GameManager.Instance.CurrentLevel : 0);
        relics?.ActiveRelics(Game.Scene.Treasure, GameEvent.GoldReceive);
        InterfaceManager.Instance?.UpdateInterface();
    }
}
