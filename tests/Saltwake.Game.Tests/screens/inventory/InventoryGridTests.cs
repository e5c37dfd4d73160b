/*
 * Checks how held relics are laid out in the inventory's boxes: the order, the extra rows, the
 * scroll hint and the refill after a relic is removed. Each test opens its own InventoryScene,
 * adds relics through Hold and steps a frame so that the grid catches up before the boxes are
 * read.
 */
using Game;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Screens.Inventory;

[Collection("Scenes")]
public sealed class InventoryGridTests
{
    private static readonly ItemName[] s_Nineteen = [.. Enumerable.Range(1, 19).Select(i => (ItemName)i)];

    [Fact]
    public void Nineteen_relics_add_a_row_and_fill_boxes_in_the_order_they_were_obtained()
    {
        using var scene = new InventoryScene();
        Assert.Equal(18, scene.Boxes.Count);

        var held = scene.Hold(s_Nineteen);
        scene.Host.Step();

        var boxes = scene.Boxes;
        // The 18 boxes make six rows of three. The nineteenth relic needs a seventh row, which
        // gives 21 boxes and leaves the last two empty.
        Assert.Equal(21, boxes.Count);
        Assert.Equal(held, boxes.Take(19).Select(b => b.Relic));
        Assert.All(boxes.Skip(19), b => Assert.Null(b.Relic));
        Assert.Equal(19, InventoryScene.Ui.m_NbRelics);
        Assert.True(boxes[0].IsSelected);
    }

    [Fact]
    public void The_scroll_hint_shows_once_an_update_starts_above_nine_relics()
    {
        using var scene = new InventoryScene();
        var hint = InventoryScene.Ui.m_LeftArrow!;
        // Ten relics added in one go leave the hint hidden, because that update starts from an
        // empty grid; the next one starts from ten and shows it.
        scene.Hold(s_Nineteen[..10]);
        scene.Host.Step();
        Assert.False(hint.ActiveSelf);

        scene.Hold(ItemName.dice);
        scene.Host.Step();
        Assert.True(hint.ActiveSelf);

        // The hint turns the grid to its next page of three rows: box 9 takes the place of box 0.
        scene.Open();
        var firstPlace = scene.Boxes[0].SceneObject.Position;
        scene.Host.Click(scene.Button("ScrollHint"));
        Assert.Equal(firstPlace, scene.Boxes[9].SceneObject.Position);
        // Boxes keep their index when the page turns and only change place, so the tap test makes
        // sure that box 9 is also the one on top there.
        Assert.Same(scene.Boxes[9].GetComponent<UIButton>(), EngineHost.TopWidget(scene.Host.Scene, firstPlace));
    }

    [Fact]
    public void Updating_the_inventory_refills_the_boxes_from_the_held_relics()
    {
        using var scene = new InventoryScene();
        var held = scene.Hold(ItemName.CrabPaw, ItemName.SirenFin, ItemName.dice);
        scene.Host.Step();

        InventoryScene.Holder.UnEquip(held[0]);
        // No frame is stepped after the removal, so the refill has to happen within this call.
        InventoryScene.Ui.UpdateInventory();

        Assert.Equal([held[1], held[2], null], scene.Boxes.Take(3).Select(b => b.Relic));
        Assert.Equal(2, InventoryScene.Ui.m_NbRelics);
    }
}
