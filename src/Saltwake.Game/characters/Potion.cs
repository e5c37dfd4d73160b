using System.Globalization;
using Game;
using Saltwake.Engine;

/// <summary>The potion button of the fight screen: one gem heals a share of the player's maximum life.</summary>
public sealed class Potion : Component
{
    public int m_HealValue = 30;
    public UIText? m_NbPotion;

    private int m_CountShown = -1;

    /// <summary>The button's handler: one gem and one potion heal a share of the maximum life.</summary>
    public void Heal()
    {
        var player = PlayerData.Instance;
        var inventory = Player.Inventory.Instance;
        var points = ActionPoint.PAManager.Instance;
        if (player is null || inventory is null || player.PercentLife == 100f || inventory.NbPotions <= 0
            || (points is not null && points.GetActionPoint - 1 < 0))
        {
            return;
        }

        SetButton(false);
        Interface.InterfaceManager.Instance?.DecreasePaUi(1);
        points?.DecreasePa(1);
        if (player.Body.Exists())
        {
            FeedBackManager.Instance?.HealFeedBack(player.Body.Position);
            player.Body.GetComponent<Animator>()?.SetTrigger("potion");
        }

        Invoke(nameof(Temporise), 2f);
        var heal = m_HealValue * player.MaxLife / 100;
        player.Life = Math.Min(player.Life + heal, player.MaxLife);
        Player.PlayerRelicManager.Instance?.ActiveRelics(Game.Scene.Fight, GameEvent.UpdateLifeBar);
        Player.PlayerRelicManager.Instance?.ActiveRelics(Game.Scene.Fight, GameEvent.PlayerPotion);
        inventory.NbPotions -= 1;
        m_NbPotion?.Text = inventory.NbPotions.ToString(CultureInfo.InvariantCulture);
        MissionReports.ActiveMission(this, GameEvent.Sort, Game.Scene.Fight, StatID.potion);
        Fight.FightManager.Instance?.BattleText?.ShowFloatingDamage(player, heal, AttackType.Heal);
    }

    public void Temporise() => SetButton(true);

    /// <summary>The count follows the bag, so potions bought, given or brought back with a saved run show at once.</summary>
    protected override void Update()
    {
        if (Player.Inventory.Instance is { } inventory && inventory.NbPotions != m_CountShown)
        {
            m_CountShown = inventory.NbPotions;
            m_NbPotion?.Text = m_CountShown.ToString(CultureInfo.InvariantCulture);
        }
    }

    // The button is the card's "Available" face, a child of the card this sits on.
    private void SetButton(bool interactable) => SceneObject.GetComponentInChildren<UIButton>(includeInactive: true)?.Interactable = interactable;
}
