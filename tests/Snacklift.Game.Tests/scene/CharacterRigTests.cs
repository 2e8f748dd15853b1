/*
 * Drives a Character directly, through its animation-event methods and size setters, and
 * indirectly, through EventManager and GameManager, then reads blend weights, hand food and stored
 * values. Most checks use the boy, whom PlayRig selects by default; the girl stands for a
 * character that is not selected. The current weight and the double-hand power live in static
 * fields that the events do not carry, so the tests set the field first and raise the event
 * second.
 */
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Tests.Scene;

/// <summary>The character rig: fatness on the blend shapes, the shrink after a conversion, the food in the hands, inactive characters.</summary>
public sealed class CharacterRigTests
{
    /// <summary>
    /// Half is the neutral point. Below it the thin shape gets 100 − 200 × fatSize, so 0.25 gives
    /// 50; above it the fat shape gets 200 × (fatSize − 0.5), so 0.75 gives 50. The rows 7 and -1
    /// show the weights held within 0 to 100.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 98f, 0f)]
    [InlineData(0.25f, 50f, 0f)]
    [InlineData(0.5f, 0f, 0f)]
    [InlineData(0.75f, 0f, 50f)]
    [InlineData(1f, 0f, 100f)]
    [InlineData(7f, 0f, 100f)]
    [InlineData(-1f, 100f, 0f)]
    public void Fatness_maps_to_the_thin_and_the_fat_blend_shape(float fatSize, float thin, float fat)
    {
        var rig = PlayRig.Start();
        var body = rig.Boy.sizeSkinnedMeshes[0];

        rig.Boy.SetCharacterSize(fatSize);

        Assert.Equal(thin, body.GetBlendShapeWeight(0), 3);
        Assert.Equal(fat, body.GetBlendShapeWeight(1), 3);
        // The store keeps the value as given, 7 and -1 included; the NaN fallback makes a missing
        // key fail.
        Assert.Equal(fatSize, rig.World.Store.GetFloat("char_fatSize", float.NaN));
    }

    [Fact]
    public void During_the_shrink_after_a_conversion_fatness_is_ignored_and_afterwards_taken_again()
    {
        var rig = PlayRig.Start();
        var body = rig.Boy.sizeSkinnedMeshes[0];
        rig.Boy.SetCharacterSize(1f);

        GameManager.ConvertCurrency();
        // Half way into the half-second shrink, so the 0.8 that follows must be ignored: it lies
        // outside the range checked next.
        rig.World.Run(0.25);
        rig.Boy.SetCharacterSize(0.8f);
        Assert.InRange(rig.Boy.fatSize, 0.01f, 0.5f);
        Assert.Equal(1f, rig.World.Store.GetFloat("char_fatSize", 0));

        rig.World.Run(0.3);
        Assert.Equal(0f, rig.Boy.fatSize);
        Assert.Equal((100f, 0f), (body.GetBlendShapeWeight(0), body.GetBlendShapeWeight(1)));
        // The shrink moves fatSize alone; the store still holds the 1 set before the conversion.
        Assert.Equal(1f, rig.World.Store.GetFloat("char_fatSize", 0));

        rig.Boy.SetCharacterSize(0.8f);
        Assert.Equal(0.8f, rig.Boy.fatSize);
        // (0.8 − 0.5) × 200 = 60, with a tolerance for float rounding.
        Assert.Equal((0f, 60f), (body.GetBlendShapeWeight(0), body.GetBlendShapeWeight(1)), new ApproxPair(0.01f));
        Assert.Equal(0.8f, rig.World.Store.GetFloat("char_fatSize", 0));
    }

    [Fact]
    public void The_shrink_eases_fatness_down_to_0_over_half_a_second()
    {
        var rig = PlayRig.Start();
        rig.Boy.SetCharacterSize(2f);

        rig.Boy.SetCharacterSizeToStart();
        var seen = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            rig.World.Runtime.Step(GameWorld.Frame);
            seen.Add(rig.Boy.fatSize);
        }

        // Pairs each sample with the next one, so a single rise anywhere in the 30 frames fails
        // the test.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second <= p.First), string.Join(", ", seen));
        Assert.Equal(0f, seen[^1]);
        Assert.True(seen[0] < 2f);
    }

    [Fact]
    public void A_new_weight_swaps_the_food_keeping_which_hands_showed_it()
    {
        var rig = PlayRig.Start();
        EventManager.Call_StartGame();
        var (oldHand1, oldHand2) = PlayRig.FoodOf(rig.Boy);
        Assert.Equal(("Food 0", true, false), (oldHand1.Name, oldHand1.ActiveSelf, oldHand2.ActiveSelf));

        DataManager.currentWeight = 1;
        EventManager.Call_WeightUpgrade();

        var (hand1, hand2) = PlayRig.FoodOf(rig.Boy);
        Assert.True(oldHand1.IsDestroyed && oldHand2.IsDestroyed);
        Assert.Equal(("Food 1", true), (hand1.Name, hand1.ActiveSelf));
        Assert.Equal(("Food 1", false), (hand2.Name, hand2.ActiveSelf));
        // FoodOf looks at the last child alone, so the count is what shows that no old food is
        // left in the hand.
        Assert.Equal(1, rig.Boy.tran_Hand1Pivot.ChildCount);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(0, 2)]
    public void A_weight_chosen_in_the_bag_puts_its_food_in_the_hands(int held, int chosen)
    {
        // Set before the build, so the first food comes from the held weight. The rows then choose
        // both a higher and a lower one.
        var rig = PlayRig.Start(before: _ =>
        {
            DataManager.lastUnlockWeight = 2;
            DataManager.currentWeight = held;
        });
        EventManager.Call_StartGame();
        Assert.Equal("Food " + held, PlayRig.FoodOf(rig.Boy).Hand1.Name);

        DataManager.currentWeight = chosen;
        EventManager.Call_ResetWeight();

        var (hand1, hand2) = PlayRig.FoodOf(rig.Boy);
        Assert.Equal(("Food " + chosen, true), (hand1.Name, hand1.ActiveSelf));
        Assert.Equal(("Food " + chosen, false), (hand2.Name, hand2.ActiveSelf));
        Assert.Equal(1, rig.Boy.tran_Hand1Pivot.ChildCount);

        // The girl, hidden meanwhile, takes the same food when she is chosen.
        EventManager.Call_SelectCharacter(1);
        Assert.Equal("Food " + chosen, PlayRig.FoodOf(rig.Girl).Hand1.Name);
    }

    /// <summary>
    /// The rows amount to: shown before, or double hand running. Start eating can show the second
    /// food but does not hide one already out.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    public void Start_eating_shows_the_first_hands_food_and_the_second_only_while_double_hand_runs(bool doubleHand, bool secondShownBefore, bool secondShownAfter)
    {
        var rig = PlayRig.Start();
        var (hand1, hand2) = PlayRig.FoodOf(rig.Boy);
        hand2.SetActive(secondShownBefore);
        GameManager.isActivePower_DoubleHand = doubleHand;

        rig.Boy.AnimationEvent_StartEating();

        Assert.True(hand1.ActiveSelf);
        Assert.Equal(secondShownAfter, hand2.ActiveSelf);
        Assert.True(rig.GamePlay.isEatAnimationRunning);
    }

    [Fact]
    public void Under_double_hand_the_second_hands_bites_grow_and_sound_and_its_food_is_gone_once_the_power_ends()
    {
        var rig = PlayRig.Start();
        var (_, hand2) = PlayRig.FoodOf(rig.Boy);
        var store = rig.World.Store;

        GameManager.isActivePower_DoubleHand = true;
        EventManager.Call_ActivetePower_DoubleHand();
        Assert.True(hand2.ActiveSelf);
        rig.Boy.AnimationEvent_Eat_Hand2();
        Assert.False(hand2.ActiveSelf);

        // Apple's height is 0.25: each bite adds a fifth of it.
        Assert.Equal((1.05f, 1), (store.GetFloat("char_scale", 0), store.GetInt("eat_count", 0)));
        Assert.Equal(1, rig.SoundsNamed("eating"));
        rig.Boy.AnimationEvent_EndEating();
        Assert.True(hand2.ActiveSelf);

        GameManager.isActivePower_DoubleHand = false;
        EventManager.Call_DeActivetePower_DoubleHand();
        Assert.False(hand2.ActiveSelf);
        // A whole eating round after the power has ended must not bring the second food back.
        rig.Boy.AnimationEvent_StartEating();
        rig.Boy.AnimationEvent_EndEating();
        Assert.False(hand2.ActiveSelf);
    }

    [Fact]
    public void The_events_of_a_character_that_is_not_selected_change_nothing()
    {
        var rig = PlayRig.Start();
        var girl = rig.Girl;
        var (hand1, _) = PlayRig.FoodOf(girl);
        // Shown by hand, so that a bite which was heard after all would be seen to hide it.
        hand1.SetActive(true);

        girl.AnimationEvent_StartEating();
        girl.AnimationEvent_Eat_Hand1();
        girl.AnimationEvent_Eat_Hand2();

        Assert.False(rig.GamePlay.isEatAnimationRunning);
        Assert.True(hand1.ActiveSelf);
        Assert.Equal(0, rig.World.Store.GetInt("eat_count", 0));
        Assert.Equal(0, rig.SoundsNamed("eating"));
    }

    /// <summary>Compares two float pairs within a tolerance.</summary>
    private sealed class ApproxPair(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) <= tolerance && MathF.Abs(x.Item2 - y.Item2) <= tolerance;

        /// <summary>
        /// One hash for all pairs, because pairs within the tolerance count as equal and equal
        /// pairs must share a hash.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
