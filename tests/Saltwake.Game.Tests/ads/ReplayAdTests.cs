/*
 * Runs one voyage that starts with two relics stored from the last one. The player takes one in
 * the opening replay choice and plays to the first choice panel, where the relic advert reopens
 * the same choice for the relic left. Both picks go through the same confirm button, and at the
 * end the offer has to stay hidden.
 */
using Game.Autoplay;
using Saltwake.Engine;
using Saltwake.Game.Tests.Play;

namespace Saltwake.Game.Tests.Ads;

/// <summary>The choice panel's relic advert: once per voyage it takes back a relic of the last voyage, while one is left to take.</summary>
[Collection(GamePlay.Collection)]
public sealed class ReplayAdTests : IDisposable
{
    /// <summary>
    /// Two relics are the fewest that leave one for the advert after the opening pick.
    /// </summary>
    private readonly GamePlay m_Play = new(seed: 9, prefs: p => p.SetString(Player.RelicManager.RelicsKey, "GoldRelic,LifeRelic"));

    public void Dispose() => m_Play.Dispose();

    [Fact]
    public void The_advert_opens_the_replay_choice_of_the_relic_left_behind_and_is_offered_no_more()
    {
        var inventory = Interfaces.Inventory.InventoryUI.Instance!;
        m_Play.Until(() => inventory.IsReplayMode, "the replay choice of a new run");
        m_Play.PressBound(nameof(Interfaces.Inventory.InventoryUI.SelectReplayRelic), "the replay confirm button");
        Assert.Single(m_Play.Relics.m_Relics);

        m_Play.AutoplayUntil(() => m_Play.Treasure.m_ChoicePanel!.ActiveInHierarchy && !inventory.IsReplayMode, "the first choice panel");
        UIButton? offer = null;
        // The lambda stores the button on each try, so offer holds the one found pressable when
        // the wait ends.
        m_Play.Until(() => UiProbe.IsPressable(offer = m_Play.FindButton("ReplayAd")), "the relic advert to be ready", 5f);
        m_Play.Press(offer!);

        Assert.True(inventory.IsReplayMode);
        Assert.False(offer!.SceneObject.ActiveInHierarchy);
        m_Play.Click("Skip");
        m_Play.PressBound(nameof(Interfaces.Inventory.InventoryUI.SelectReplayRelic), "the replay confirm button");
        // Sorted, because which relic was taken first does not matter.
        Assert.Equal(["GoldRelic", "LifeRelic"], m_Play.Relics.m_Relics.Select(r => r.ItemName.ToString()).Order());

        // Hiding and showing the panel again gives it the chance to renew the offer, which must
        // stay away.
        m_Play.Treasure.m_ChoicePanel!.SetActive(false);
        m_Play.Frames();
        m_Play.Treasure.m_ChoicePanel.SetActive(true);
        m_Play.Frames();
        Assert.False(offer.SceneObject.ActiveInHierarchy);
    }
}
