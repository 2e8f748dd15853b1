/*
 * Drives the bag menu through a running HUD and checks its weight rows and its two tabs. Open
 * seeds the last unlocked and the current weight before the HUD starts, presses the bag button and
 * runs one frame. Rows then condenses the marks of the rows to one letter each, so a test can
 * compare the list as a string.
 */
using Snacklift.Game.Data;
using Snacklift.Game.Ui.Menus;

namespace Snacklift.Game.Tests.Ui.Menus;

public sealed class BagPanelTests
{
    private static (HudRig Rig, Panel_Bag Bag) Open(int lastUnlocked, int current)
    {
        var rig = HudRig.Start(before: () =>
        {
            // Veteran runs first, so that the two weights written after it are the ones the HUD
            // starts with.
            HudRig.Veteran();
            DataManager.lastUnlockWeight = lastUnlocked;
            DataManager.currentWeight = current;
        });
        HudRig.Press(rig.Hud.InGame.btn_Bag);
        rig.Run(GameWorld.Frame);
        return (rig, rig.Hud.InGame.bag);
    }

    /// <summary>Each row as L (locked), U (in use) or _ (can be used).</summary>
    private static string Rows(Panel_Bag bag) => string.Concat(bag.cbtn_Bag_Weights.Select(row =>
        row.obj_Lock.ActiveSelf ? 'L' : row.obj_Border.ActiveSelf && !row.btn_Use.GameObject.ActiveSelf ? 'U' : '_'));

    /// <summary>
    /// The expected 1.3k holds a decimal point, which some cultures print as a comma, hence the
    /// invariant culture.
    /// </summary>
    [Fact]
    [InvariantCulture]
    public void The_bag_lists_every_weight_in_table_order_with_its_name_icon_and_short_gain()
    {
        var (_, bag) = Open(0, 0);
        var weights = DataManager.Instance.root_WeightData.WeightData;

        Assert.Equal(weights.Count, bag.cbtn_Bag_Weights.Length);
        for (var i = 0; i < weights.Count; i++)
        {
            var row = bag.cbtn_Bag_Weights[i];
            Assert.Equal((i, weights[i].weightName, HudRig.Icon(i).Id), (row.index, row.text_Name.Text, row.image_Icon.Picture!.Id));
        }

        // The shipped table's gains: 1, 2, 4, … 1300 for row 14, 680,000 for the last.
        Assert.Equal(
            ["Apple 1", "Banana 2", "Carrot 4", "Spaghetti Bowl 1.3k", "Golden Banquet 680k"],
            new[] { 0, 1, 2, 14, weights.Count - 1 }.Select(i => bag.cbtn_Bag_Weights[i].text_Name.Text + " " + bag.cbtn_Bag_Weights[i].text_power.Text));
    }

    [Fact]
    public void On_a_fresh_game_only_the_first_weight_is_unlocked_and_it_is_in_use()
    {
        var (_, bag) = Open(0, 0);

        Assert.Equal("U" + new string('L', bag.cbtn_Bag_Weights.Length - 1), Rows(bag));
        // Click returns false when the button takes no press, as on this locked row.
        Assert.False(bag.cbtn_Bag_Weights[1].btn_Use.Click());
    }

    [Fact]
    public void Choosing_an_unlocked_weight_makes_it_current_moves_the_mark_refills_the_hud_and_keeps_the_bag_open()
    {
        var (rig, bag) = Open(3, 3);
        var resets = 0;
        EventManager.OnResetWeight += () => resets++;
        // With 3 unlocked, rows 0 to 3 can be used and row 3 is the one in use.
        Assert.StartsWith("___U", Rows(bag));

        HudRig.Press(bag.cbtn_Bag_Weights[1].btn_Use);

        Assert.Equal((1, 3), (DataManager.currentWeight, DataManager.lastUnlockWeight));
        // Row 3 falls back to usable and row 4 is still the first locked one, because the choice
        // leaves lastUnlockWeight at 3.
        Assert.StartsWith("_U__L", Rows(bag));
        Assert.Equal(1, resets);
        Assert.True(bag.GameObject.ActiveSelf);
        Assert.Equal("Banana", rig.Hud.InGame.currentWeight.text_WeightName.Text);
        // One click for opening the bag and one for the Use button.
        Assert.Equal(2, rig.Clicks);
        Assert.Equal(["Plimo -> Click_Use", "Plimo -> Panel_Bag - Click_Weight"], rig.World.Log.Lines.Where(l => l is "Plimo -> Click_Use" or "Plimo -> Panel_Bag - Click_Weight"));
    }

    [Fact]
    public void The_skin_tab_swaps_the_pages_and_the_weight_tab_rebuilds_the_rows_without_sounds()
    {
        var (rig, bag) = Open(2, 0);
        rig.World.Log.Clear();

        HudRig.Press(bag.btn_Skin);
        Assert.True(bag.panel_Skin.ActiveSelf);
        Assert.False(bag.panel_Weight.ActiveSelf);
        // Written straight to the data while the weight page is hidden, so the mark on row 2 can
        // come only from the rebuild on the tab press.
        DataManager.currentWeight = 2;
        HudRig.Press(bag.btn_Weight);

        Assert.Equal(["Plimo -> Click_Skin", "Plimo -> Click_Weight", "Plimo -> SetWeight"], rig.World.Log.Lines);
        Assert.StartsWith("__UL", Rows(bag));
        // The one click is from opening the bag, so neither tab added any.
        Assert.Equal(1, rig.Clicks);
    }
}
