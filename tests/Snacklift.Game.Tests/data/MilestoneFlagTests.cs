/*
 * Checks the once-only progress flags and the sell-offer draw in IndividualLogic against a fresh
 * store. Completion flags and offered multipliers are kept as keys in the store, so asking can
 * itself change the state. The offer tests feed Get_XX_MultipyValue a ScriptedRandom or a seeded
 * world and compare both the results and the ranges it asked for.
 */
using Snacklift.Game.Data;

namespace Snacklift.Game.Tests.Data;

public sealed class MilestoneFlagTests
{
    /// <summary>
    /// One key per multiplier, marking that it has had its first offer.
    /// </summary>
    private static readonly string[] SellKeys = ["2x_sell", "3x_sell", "4x_sell", "5x_sell"];

    [Fact]
    public void A_fresh_installation_has_no_milestone_reached()
    {
        GameWorld.Create();

        Assert.False(IndividualLogic.IsCharacterSelectionCompleted());
        Assert.False(IndividualLogic.Tutorial_Game_IsTutorialCompleted());
        Assert.False(IndividualLogic.Tutorial_Upgrade_IsTutorialCompleted());
        Assert.Equal(1, IndividualLogic.Tutorial_Game_GetCurrentStep());
    }

    [Fact]
    public void Milestones_once_set_are_presence_flags_written_with_one()
    {
        var world = GameWorld.Create();

        IndividualLogic.SetCharacterSelectionCompleted();
        IndividualLogic.Tutorial_Game_SetTutorialCompleted();
        IndividualLogic.Tutorial_Upgrade_SetTutorialCompleted();
        IndividualLogic.Tutorial_Game_SetCurrentStep(3);

        Assert.True(IndividualLogic.IsCharacterSelectionCompleted());
        Assert.True(IndividualLogic.Tutorial_Game_IsTutorialCompleted());
        Assert.True(IndividualLogic.Tutorial_Upgrade_IsTutorialCompleted());
        Assert.Equal(3, IndividualLogic.Tutorial_Game_GetCurrentStep());
        Assert.Equal([1, 1, 1], new[] { "checkpoint_characterselection", "tutorial_game_complete", "tutorial_upgrade_complete" }.Select(k => world.Store.GetInt(k)));
    }

    /// <summary>
    /// The rows show auto-click from weight 2, double hand from 4 but not yet at 3, and 2x muscles
    /// not at 4 but present at 6.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, false)]
    [InlineData(2, true, false, false)]
    [InlineData(3, true, false, false)]
    [InlineData(4, true, true, false)]
    [InlineData(6, true, true, true)]
    [InlineData(20, true, true, true)]
    public void Each_timed_power_is_offered_once_from_its_weight_on(int weightIndex, bool autoClick, bool doubleHand, bool twoXMuscles)
    {
        GameWorld.Create();
        DataManager.currentWeight = weightIndex;

        // Asking is also the act of unlocking: a true answer switches the power's flag on, and the
        // same question below then gets false. At weight 1 both answers are false because the
        // power is not reached.
        Assert.Equal(autoClick, IndividualLogic.IsActivateAutoClick_FirstTime());
        Assert.Equal(doubleHand, IndividualLogic.IsActivateDoubleHand_FirstTime());
        Assert.Equal(twoXMuscles, IndividualLogic.IsActivate2xMuscles_FirstTime());

        Assert.Equal((autoClick, doubleHand, twoXMuscles), (DataManager.isAutoClick_Enable, DataManager.isDoubleHand_Enable, DataManager.is2xMuscles_Enable));
        Assert.False(IndividualLogic.IsActivateAutoClick_FirstTime());
        Assert.False(IndividualLogic.IsActivateDoubleHand_FirstTime());
        Assert.False(IndividualLogic.IsActivate2xMuscles_FirstTime());
    }

    [Fact]
    public void Below_weight_three_no_sell_offer_is_made_and_nothing_is_written_though_the_draw_happens()
    {
        // The first two draws of 2 would each bring an offer from weight 3 on, so the results of 1
        // come from the weight and not from the luck of the draw.
        var random = new ScriptedRandom(2, 2, 0);
        var world = GameWorld.Create(random);
        DataManager.currentWeight = 2;
        // Counted after the weight is set, since that setting may itself add a key.
        var keys = world.Store.Count;

        Assert.Equal([1, 1, 1], Enumerable.Range(0, 3).Select(_ => IndividualLogic.Get_XX_MultipyValue()));

        Assert.Equal(keys, world.Store.Count);
        Assert.Equal([(0, 3), (0, 3), (0, 3)], random.Ranges);
    }

    [Fact]
    public void The_first_sell_offers_carry_x2_to_x5_in_order_and_later_ones_x3_to_x5()
    {
        // Draws: 0 and 1 mean no offer this time; 2 means an offer; then the later multipliers.
        var random = new ScriptedRandom(0, 2, 1, 2, 2, 2, 2, 5, 2, 3, 0);
        var world = GameWorld.Create(random);
        DataManager.currentWeight = 3;

        var offers = Enumerable.Range(0, 9).Select(_ => IndividualLogic.Get_XX_MultipyValue()).ToList();

        // Traced by call: 0 gives 1; 2 gives x2; 1 gives 1; three 2s give x3, x4 and x5; 2 then 5
        // gives x5; 2 then 3 gives x3; 0 gives 1.
        Assert.Equal([1, 2, 1, 3, 4, 5, 5, 3, 1], offers);
        Assert.All(SellKeys, key => Assert.True(world.Store.HasKey(key)));
        // The eighth draw is the first to choose a multiplier at random. The upper bound is
        // exclusive, so (3, 6) means 3, 4 or 5.
        Assert.Equal((3, 6), random.Ranges[7]);
    }

    [Fact]
    public void Once_every_first_multiplier_was_offered_x2_never_returns()
    {
        var world = GameWorld.Create(seed: 11);
        DataManager.currentWeight = 8;
        // Marking all four as offered skips the ordered first round and goes straight to the
        // random one.
        foreach (var key in SellKeys)
        {
            world.Store.SetInt(key, 1);
        }

        var offers = Enumerable.Range(0, 300).Select(_ => IndividualLogic.Get_XX_MultipyValue()).ToList();

        Assert.DoesNotContain(2, offers);
        // The 1 stands for draws without an offer. With even draws each multiplier would come up
        // about 33 times in 300, so all of them are expected to appear.
        Assert.Equal([1, 3, 4, 5], offers.Distinct().Order());
    }
}
