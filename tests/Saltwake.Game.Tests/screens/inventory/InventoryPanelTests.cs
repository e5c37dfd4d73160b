/*
 * Checks the inventory panel, its item boxes and the details it shows. Each test builds an
 * InventoryScene, gives the player relics with Hold, then opens the panel, which takes half a
 * second to slide in. Clicks on the buttons and boxes drive the panel, and the results are read
 * from InventoryUI and the boxes.
 */
using Game;
using Interfaces.Inventory;
using Saltwake.Engine;

namespace Saltwake.Game.Tests.Screens.Inventory;

/// <summary>
/// InventoryScene reaches the panel and the relic holder through static Instance properties, so
/// these tests must not run beside others that load such scenes.
/// </summary>
[Collection("Scenes")]
public sealed class InventoryPanelTests
{
    [Fact]
    public void Opening_twice_closes_the_panel_which_then_catches_no_taps()
    {
        using var scene = new InventoryScene();
        var content = scene.Host.Scene.FindByName("Content")!;
        var pulse = scene.Host.Scene.FindByName("RelicListButton")!.GetComponent<Animator>()!;

        scene.Host.Click(scene.Button("InventoryButton"));
        Assert.Equal("pulse", pulse.CurrentState);
        scene.Host.StepSeconds(0.5f);
        Assert.True(InventoryScene.Ui.IsActive);
        Assert.True(content.ActiveInHierarchy);

        // Open, the bag covers the HUD's buttons too: its own close button closes it.
        Assert.IsType<UIImage>(EngineHost.TopWidget(scene.Host.Scene, scene.Button("InventoryButton").SceneObject.Position));
        scene.Host.Click(scene.Button("Close"));
        Assert.False(InventoryScene.Ui.IsActive);
        Assert.False(InventoryScene.Ui.m_Animator!.GetBool(InventoryUI.OpenParameter));
        // The panel counts as closed at once, but its content stays active while it slides out.
        // Half a second later the content is hidden and no widget lies where the first box was.
        Assert.True(content.ActiveInHierarchy);

        scene.Host.StepSeconds(0.5f);
        Assert.False(content.ActiveInHierarchy);
        Assert.Null(EngineHost.TopWidget(scene.Host.Scene, scene.Boxes[0].SceneObject.Position));
    }

    [Fact]
    public void Tapping_a_box_shows_its_relic_and_an_empty_box_cannot_be_selected()
    {
        using var scene = new InventoryScene();
        // The relics are held before the panel opens, and the first of them is then selected, so
        // its title shows without a tap.
        scene.Hold(ItemName.Debug, ItemName.CrabPaw);
        scene.Open();
        var ui = InventoryScene.Ui;
        Assert.Equal("Barnacle Lump", ui.m_Title!.Text);

        scene.Host.Click(scene.Boxes[1].GetComponent<UIButton>()!);
        // The third box is empty because two relics are held. Tapping it must leave the selection
        // on the second box.
        scene.Host.Click(scene.Boxes[2].GetComponent<UIButton>()!);

        Assert.Equal([false, true, false], scene.Boxes.Take(3).Select(b => b.IsSelected));
        Assert.Same(scene.Boxes[1], ui.m_CurrentItem);
        // A relic that gives no bonus to a value shows "-" there: this one raises attack, so life
        // and special stay blank.
        Assert.Equal(
            ["Crab Claw", "Snip snip. It still has opinions.", "Your hits deal 15% more damage.", "+15%", "-", "-"],
            new[] { ui.m_Title, ui.m_Story!, ui.m_Description!, ui.m_Attack!, ui.m_Life!, ui.m_Special! }.Select(t => t.Text));
    }

    [Fact]
    public void The_details_stay_as_they_are_while_the_title_already_shows_the_relic()
    {
        using var scene = new InventoryScene();
        scene.Hold(ItemName.CrabPaw);
        scene.Open();
        var ui = InventoryScene.Ui;
        // A marker text that no relic has: if the panel rewrote the details each frame, it would
        // be gone after the three steps.
        ui.m_Story!.Text = "written elsewhere";

        scene.Host.Step(3);
        Assert.Equal("written elsewhere", ui.m_Story.Text);

        // The title is what the panel compares with the selected relic. Once it differs, the next
        // frame fills in the details again.
        ui.m_Title!.Text = "";
        scene.Host.Step();
        Assert.Equal("Snip snip. It still has opinions.", ui.m_Story.Text);
    }

    [Fact]
    public void A_box_paints_itself_for_its_state_and_shows_its_relic_icon()
    {
        using var scene = new InventoryScene();
        // Two relics give three cases side by side: the selected first box, an unselected full one
        // and an empty one.
        scene.Hold(ItemName.CrabPaw, ItemName.dice);
        scene.Open();
        var boxes = scene.Boxes;

        Assert.Equal(
            [StateRelicInventory.Select, StateRelicInventory.Default, StateRelicInventory.Empty],
            boxes.Take(3).Select(b => b.m_State));
        Assert.Equal([boxes[0].m_SelectedColor, boxes[1].m_DefaultColor, boxes[2].m_EmptyColor],
            boxes.Take(3).Select(b => b.GetComponent<UIButton>()!.Color));
        Assert.Equal("Graphics/UI/UI/item_dice", boxes[1].m_Image!.Sprite!.Name);
        // The empty box turns its image off, so it shows no icon.
        Assert.Equal([true, true, false], boxes.Take(3).Select(b => b.m_Image!.Enabled));
    }
}
