/*
 * Drives the relic list and its cards through a headless inventory scene, using the static
 * controllers that InventoryScene exposes. Relics are equipped or offered first, then the list is
 * opened and frames are stepped, because a card fills its texts and icon on a frame and not when
 * its relic is assigned. The last test covers the replay list, where a tap marks a card and its
 * button confirms the choice.
 */
using System.Numerics;
using Game;
using Interfaces;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Screens.Inventory;

[Collection("Scenes")]
public sealed class RelicCardTests
{
    [Fact]
    public void The_list_adds_a_card_per_held_relic_and_a_relic_without_card_keeps_its_place_hidden()
    {
        using var scene = new InventoryScene();
        // Equipped before the crab, so the hidden card must come first in the list for the order
        // to be kept.
        var hidden = scene.NewRelic(ItemName.PotionBag, showCard: false);
        InventoryScene.Holder.Equip(hidden);
        var crab = scene.Hold(ItemName.CrabPaw)[0];

        scene.Host.Click(scene.Button("RelicListButton"));
        Assert.True(InventoryScene.List.IsOpen);
        Assert.True(InventoryScene.List.m_List!.ActiveSelf);

        var cards = InventoryScene.List.m_ViewportContent!.Children;
        Assert.Equal([false, true], cards.Select(c => c.ActiveSelf));
        // The inactive card still carries its item, so a card's index keeps matching the equip
        // order.
        Assert.Equal([hidden.GetComponent<GameItem>(), crab.GetComponent<GameItem>()],
            cards.Select(c => c.GetComponent<RelicCard>()!.Relic));

        scene.Host.Click(scene.Host.Scene.FindByName("List")!.Find("Close")!.GetComponent<UIButton>()!);
        Assert.False(InventoryScene.List.m_List.ActiveSelf);
    }

    [Theory]
    [InlineData(ItemName.Debug, false, "Barnacle Lump", "-", "-", "-")]
    [InlineData(ItemName.BerserkerRelic, false, "Berserker Skull", "x2", "-50%", "-")]
    [InlineData(ItemName.Sword, true, "Cutlass", "12", "-", "Crit +5%")]
    public void A_card_shows_the_item_texts_with_a_dash_for_empty_lines(ItemName id, bool weapon, string title,
        string attack, string life, string special)
    {
        using var scene = new InventoryScene();
        var relic = scene.NewRelic(id);
        if (weapon)
        {
            // A weapon's attack text needs a skill and a Weapon component; both damage values are
            // 12, the text expected in the Cutlass row. The other rows run without them.
            var skill = relic.SceneObject.AddComponent<SkillManager>();
            skill.m_Damage = 12;
            var blade = relic.SceneObject.AddComponent<Weapon>();
            blade.m_skillWeapon = skill;
            blade.m_DefaultAttack = 12;
        }

        InventoryScene.Holder.Equip(relic);
        InventoryScene.List.OpenListRelic(true);
        scene.Host.Step(2);

        var card = InventoryScene.List.m_ViewportContent!.Children[0].GetComponent<RelicCard>()!;
        Assert.True(card.IsUpdate);
        Assert.Equal([title, attack, life, special], new[] { card.Title!, card.Attack!, card.Life!, card.Special! }.Select(t => t.Text));
        Assert.Equal("Graphics/UI/UI/item_" + EnumNames.Name(id), card.Icon!.Sprite!.Name);
    }

    [Fact]
    public void A_card_stays_blank_without_an_item_and_redraws_only_after_a_reset()
    {
        using var scene = new InventoryScene();
        // Made from the list's own prefab but without a relic, so the step below has nothing to
        // draw and IsUpdate stays false.
        var card = scene.Host.Scene.Instantiate(InventoryScene.List.m_CardPrefab!, Vector2.Zero).GetComponent<RelicCard>()!;
        scene.Host.Step();
        Assert.False(card.IsUpdate);
        Assert.Equal("", card.Title!.Text);
        Assert.Null(card.Icon!.Sprite);

        card.Relic = scene.NewRelic(ItemName.CrabPaw).GetComponent<GameItem>();
        scene.Host.Step();
        // The crab was drawn one frame earlier, so this new relic is ignored and the title stays
        // "Crab Claw" until Reset allows another draw.
        card.Relic = scene.NewRelic(ItemName.dice).GetComponent<GameItem>();
        scene.Host.Step();
        Assert.Equal("Crab Claw", card.Title.Text);

        card.Reset();
        scene.Host.Step();
        Assert.Equal("Loaded Dice", card.Title.Text);
    }

    [Fact]
    public void Tapping_a_second_replay_card_moves_the_marker_and_confirming_keeps_that_relic()
    {
        using var scene = new InventoryScene();
        var crab = scene.NewRelic(ItemName.CrabPaw);
        var dice = scene.NewRelic(ItemName.dice);
        InventoryScene.OfferReplay(crab, dice);
        InventoryScene.List.ShowReplayRelic(true, [crab, dice]);
        scene.Host.Step(2);
        var cards = InventoryScene.List.m_ViewportContentReplay!.Children.Select(c => c.GetComponent<ReplayRelicCard>()!).ToList();
        // Two flags per card, marker then confirm button: [true, true, false, false] means the
        // first card is marked and the second is not.
        bool[] Shown() => [.. cards.SelectMany(c => new[] { c.m_Select!.ActiveSelf, c.m_Button!.SceneObject.ActiveSelf })];

        Assert.Equal([false, false, false, false], Shown());
        scene.Host.Tap(cards[0].SceneObject.Position);
        Assert.Equal([true, true, false, false], Shown());
        scene.Host.Tap(cards[1].SceneObject.Position);
        Assert.Equal([false, false, true, true], Shown());

        scene.Host.Click(cards[1].m_Button!);
        // The crab was marked first but not confirmed, so it must not be among the held relics.
        Assert.Equal([dice], InventoryScene.Holder.Relics);
        Assert.False(InventoryScene.List.m_ListReplay!.ActiveSelf);
        Assert.False(InventoryScene.Ui.IsReplayMode);
    }
}
