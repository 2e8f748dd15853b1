/*
 * Follows bites from the animation event to the stored size. The eating loop listens to the
 * selected character, writes a new target size to char_scale and counts the bite in eat_count,
 * while the size pivot eases towards the target frame by frame. A bite adds its step to the size
 * displayed at that moment, not to the stored target, so several tests read the pivot's scale
 * around a bite. Time moves when a test calls Step or Run; a bite called directly takes effect
 * without a frame.
 */
using System.Numerics;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Tests.Scene;

/// <summary>The eating loop on the manual clock: which character shows, the eat animation's speed, growth per bite, catch-up after a conversion, fatness.</summary>
public sealed class EatingLoopTests
{
    /// <summary>
    /// Read anew on each use, so it follows the loaded weight data. With a height of 0.25 a bite's
    /// step is 0.05.
    /// </summary>
    private static float Height0 => DataManager.GetWeighData(0).height;

    [Fact]
    [InvariantCulture]
    public void A_first_start_shows_the_boy_at_size_1_and_the_first_bite_adds_a_fifth_of_the_weights_height()
    {
        var rig = PlayRig.Start();
        var store = rig.World.Store;

        Assert.True(rig.Boy.GameObject.ActiveSelf);
        Assert.False(rig.Girl.GameObject.ActiveSelf);
        // Fallbacks of -1 differ from the expected values, so the start itself must have written
        // all three keys.
        Assert.Equal((1f, 0f, 0), (store.GetFloat("char_scale", -1), store.GetFloat("high_scale_factor", -1), store.GetInt("eat_count", -1)));
        Assert.Equal(Vector3.One, rig.CamPivot.LocalScale);

        rig.Boy.AnimationEvent_Eat_Hand1();

        var expected = 1f + (0.2f * Height0);
        Assert.Equal(expected, store.GetFloat("char_scale", 0), 5);
        Assert.Equal(1, store.GetInt("eat_count", 0));
        // The camera pivot takes the target size at once, with no frame run, while the size pivot
        // eases there.
        Assert.Equal(new Vector3(expected), rig.CamPivot.LocalScale);
        Assert.Equal(1, rig.SoundsNamed("eating"));
        Assert.Contains("Plimo -> scaleFactor : 0.05 newFS : 0", rig.World.Log.Lines);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    public void The_stored_character_index_chooses_the_character_any_value_but_0_being_the_girl(int index, bool girl)
    {
        // Stored before the build because the start reads it. The rows 2 and -1 show that an
        // unusual index does not fall back to the boy.
        var rig = PlayRig.Start(before: w => w.Store.SetInt("character_index", index));

        Assert.Equal(girl, rig.Girl.GameObject.ActiveSelf);
        Assert.Equal(!girl, rig.Boy.GameObject.ActiveSelf);
        Assert.Equal((girl, !girl), (rig.Girl.isActive, rig.Boy.isActive));
    }

    [Fact]
    public void Selecting_a_character_switches_the_shown_one_and_stores_the_choice_and_the_boy_after_the_girl_is_the_boy()
    {
        var rig = PlayRig.Start();

        EventManager.Call_SelectCharacter(1);

        Assert.True(rig.Girl.GameObject.ActiveSelf);
        Assert.False(rig.Boy.GameObject.ActiveSelf);
        Assert.Equal(1, DataManager.characterIndex);

        // The hidden boy's events are not heard any more; the girl's bites grow the shared size.
        rig.Boy.AnimationEvent_Eat_Hand1();
        Assert.Equal(0, rig.World.Store.GetInt("eat_count", 0));
        rig.Girl.AnimationEvent_Eat_Hand1();
        Assert.Equal(1, rig.World.Store.GetInt("eat_count", 0));

        // Back to the boy: one bite from him must count once, which shows that switching twice
        // leaves neither a lost nor a doubled listener.
        EventManager.Call_SelectCharacter(0);

        Assert.Equal((true, false), (rig.Boy.GameObject.ActiveSelf, rig.Girl.GameObject.ActiveSelf));
        Assert.Equal(0, rig.World.Store.GetInt("character_index", -1));
        rig.Girl.AnimationEvent_Eat_Hand1();
        Assert.Equal(1, rig.World.Store.GetInt("eat_count", 0));
        rig.Boy.AnimationEvent_Eat_Hand1();
        Assert.Equal(2, rig.World.Store.GetInt("eat_count", 0));
    }

    /// <summary>
    /// The clips last 1 second, so a speed of 1 / time fits one clip into the lift: 0.5 s gives 2.
    /// With double hand the speed is 2 / time: 0.5 s gives 4 and 2 s gives 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 2f, "OneHand", null)]
    [InlineData(false, 2f, 0.5f, "OneHand", null)]
    [InlineData(true, 0.5f, 4f, "TwoHand", "Plimo -> Animation current Second : 0.5")]
    [InlineData(true, 2f, 1f, "TwoHand", "Plimo -> Animation current Second : 2")]
    [InvariantCulture]
    public void A_lift_plays_the_eat_animation_at_one_or_two_over_the_lift_time(bool doubleHand, float liftTime, float speed, string state, string? line)
    {
        var rig = PlayRig.Start();
        DataManager.Instance.root_LiftTimeData.liftTimeData[0].time = liftTime;
        GameManager.isActivePower_DoubleHand = doubleHand;

        EventManager.Call_StartEatTimer();

        var animator = rig.Boy.charAnimator;
        Assert.Equal(speed, animator.Speed, 5);
        Assert.Equal(state, animator.CurrentStateName);
        Assert.Equal(line is null ? [] : [line], rig.World.Log.Lines.Where(l => l.StartsWith("Plimo -> Animation current Second", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_one_hand_clip_runs_start_bite_and_end_through_the_animation_events_over_one_lift_time()
    {
        var rig = PlayRig.Start();
        var liftTime = DataManager.GetCurrentLiftTime().time;

        EventManager.Call_StartEatTimer();
        rig.World.Runtime.Step(GameWorld.Frame);
        Assert.True(rig.GamePlay.isEatAnimationRunning);
        Assert.True(PlayRig.FoodOf(rig.Boy).Hand1.ActiveSelf);

        // The bite lies at 0.5 of the one-second clip, hence at half the lift time in play; 0.05 s
        // more makes sure it has been passed.
        rig.World.Run((PlayRig.OneHandBite * liftTime) + 0.05);
        Assert.Equal(1, rig.World.Store.GetInt("eat_count", 0));
        Assert.False(PlayRig.FoodOf(rig.Boy).Hand1.ActiveSelf);

        // Passes the end event at 0.9 and the end of the clip. The clip does not loop, so the bite
        // count stays at 1.
        rig.World.Run(liftTime);
        Assert.False(rig.GamePlay.isEatAnimationRunning);
        Assert.True(PlayRig.FoodOf(rig.Boy).Hand1.ActiveSelf);
        Assert.Equal(1, rig.World.Store.GetInt("eat_count", 0));
    }

    /// <summary>
    /// The rows split the same half second into 30, 10 and 2 steps; rounding the division keeps a
    /// quotient just under a whole number from losing a step.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(0.05)]
    [InlineData(0.25)]
    public void The_displayed_size_eases_towards_the_target_by_the_clock_alone_so_a_bite_stores_the_same_size_at_any_frame_step(double step)
    {
        var rig = PlayRig.Start();
        rig.Boy.AnimationEvent_Eat_Hand1();
        var target = 1f + (0.2f * Height0);
        var before = rig.Pivot.LocalScale.X;

        // The way left shrinks by e^(−5 t): after 0.5 s, e^(−2.5) of it (about 8 % a frame at 60 a second).
        for (var i = 0; i < (int)Math.Round(0.5 / step); i++)
        {
            rig.World.Runtime.Step(step);
        }

        // With a height of 0.25 the size goes from 1 towards 1.05 and has 0.05 × 0.082 = 0.0041
        // left, so about 1.0459 is displayed. The next bite then aims at 1.0959, not at 1.1.
        var eased = target + ((before - target) * MathF.Exp(-2.5f));
        Assert.Equal(eased, rig.Pivot.LocalScale.X, 5);
        rig.Boy.AnimationEvent_Eat_Hand1();
        Assert.Equal(eased + (0.2f * Height0), rig.World.Store.GetFloat("char_scale", 0), 5);
        rig.World.Run(3);
        Assert.Equal(eased + (0.2f * Height0), rig.Pivot.LocalScale.X, 4);
    }

    /// <summary>
    /// Nothing eases between the two bites, so both start from the same displayed size: from 1 with
    /// a step of 0.05 the target ends at 1.05, not 1.1, though two bites are counted.
    /// </summary>
    [Fact]
    public void Two_bites_in_one_frame_add_the_second_step_to_the_same_displayed_size()
    {
        var rig = PlayRig.Start();
        var step = 0.2f * Height0;

        rig.Boy.AnimationEvent_Eat_Hand1();
        rig.Boy.AnimationEvent_Eat_Hand1();

        Assert.Equal(rig.Pivot.LocalScale.X + step, rig.World.Store.GetFloat("char_scale", 0), 5);
        Assert.Equal(2, rig.World.Store.GetInt("eat_count", 0));
    }

    /// <summary>
    /// The steps follow 0.6 divided by the bite's number since the conversion, or the weight step
    /// if that is larger. Height 0.01 gives 0.002, which is too small to matter here; height 1.25
    /// gives 0.25, which beats 0.2 and 0.15 from the third bite on.
    /// </summary>
    [Theory]
    [InlineData(0.01f, new[] { 0.6f, 0.3f, 0.2f, 0.15f })]
    [InlineData(1.25f, new[] { 0.6f, 0.3f, 0.25f, 0.25f })]
    public void After_a_conversion_at_size_3_the_bites_catch_up_unless_the_weight_step_is_larger(float height, float[] steps)
    {
        var rig = PlayRig.Start(before: w =>
        {
            DataManager.Instance.root_WeightData.WeightData[0].height = height;
            w.Store.SetFloat("char_scale", 3f);
        });
        var store = rig.World.Store;
        rig.World.Run(4);

        GameManager.ConvertCurrency();
        Assert.Equal((1f, 3f, 0), (store.GetFloat("char_scale", 0), store.GetFloat("high_scale_factor", 0), store.GetInt("eat_count", -1)));
        Assert.Equal(Vector3.One, rig.CamPivot.LocalScale);
        // Time for the displayed size to ease back to 1, since the first bite adds to what is
        // displayed.
        rig.World.Run(4);

        foreach (var step in steps)
        {
            var displayed = rig.Pivot.LocalScale.X;
            rig.Boy.AnimationEvent_Eat_Hand1();
            Assert.Equal(displayed + step, store.GetFloat("char_scale", 0), 4);
            rig.World.Run(4);
        }
    }

    /// <summary>
    /// Fatness is the currency over 100, held between 0.01 and 100: 37 gives 0.37, 0 gives 0.01,
    /// and 100,000 gives 100 instead of 1000.
    /// </summary>
    [Theory]
    [InlineData(0L, 0.01f)]
    [InlineData(37L, 0.37f)]
    [InlineData(50L, 0.5f)]
    [InlineData(100_000L, 100f)]
    public void A_bite_sets_the_fatness_from_the_unconverted_weight_currency(long weightCurrency, float fatSize)
    {
        var rig = PlayRig.Start();
        DataManager.weightCurrency = weightCurrency;

        rig.Boy.AnimationEvent_Eat_Hand1();

        Assert.Equal(fatSize, rig.Boy.fatSize, 5);
        Assert.Equal(fatSize, rig.World.Store.GetFloat("char_fatSize", -1), 5);
    }

    [Theory]
    [InlineData(-5L, 0, null)]
    [InlineData(0L, 0, null)]
    [InlineData(1L, 1, "+1")]
    [InlineData(2_345L, 1, "+2.35k")]
    [InvariantCulture]
    public void Only_a_gain_of_1_or_more_shows_a_gain_number(long change, int numbers, string? text)
    {
        var rig = PlayRig.Start();

        EventManager.Call_WeightCurrencyChanged(change);

        var shown = rig.GainNumbers();
        Assert.Equal(numbers, shown.Count);
        // For changes below 1 the list is empty, so the null text is not compared.
        foreach (var number in shown)
        {
            Assert.Equal(text, number.text_Number.Text);
            Assert.True(number.GameObject.ActiveInHierarchy);
            var place = number.Transform.LocalPosition;
            Assert.InRange(place.X, -0.7f, 0.7f);
            Assert.InRange(place.Y, -1f, 1f);
            Assert.Equal(-0.7f, place.Z);
        }
    }

    [Fact]
    public void Play_start_shows_the_players_name_and_the_first_hands_food()
    {
        var rig = PlayRig.Start();
        DataManager.playerName = "Mia";
        Assert.False(PlayRig.FoodOf(rig.Boy).Hand1.ActiveSelf);

        EventManager.Call_StartGame();

        Assert.Equal("Mia", rig.PlayerName.Text);
        Assert.True(PlayRig.FoodOf(rig.Boy).Hand1.ActiveSelf);
        Assert.False(PlayRig.FoodOf(rig.Boy).Hand2.ActiveSelf);
    }

    [Fact]
    public void The_power_events_show_the_tapping_hands_and_play_the_effects()
    {
        var rig = PlayRig.Start();
        var gamePlay = rig.GamePlay;
        Assert.False(gamePlay.obj_AutoClick.ActiveSelf);
        Assert.False(gamePlay.obj_5xAutoClick.ActiveSelf);

        EventManager.Call_ActivetePower_AutoClick();
        // Another head power is raised first, to show that the 5x hand does not answer to just any
        // of them.
        EventManager.Call_ActiveHeadPower(HeadPowerType.Food5Lvl);
        Assert.True(gamePlay.obj_AutoClick.ActiveSelf);
        Assert.False(gamePlay.obj_5xAutoClick.ActiveSelf);
        EventManager.Call_ActiveHeadPower(HeadPowerType.Autoclick5x);
        Assert.True(gamePlay.obj_5xAutoClick.ActiveSelf);
        EventManager.Call_DeActiveHeadPower(HeadPowerType.Autoclick5x);
        EventManager.Call_DeActivetePower_AutoClick();
        Assert.False(gamePlay.obj_AutoClick.ActiveSelf);
        Assert.False(gamePlay.obj_5xAutoClick.ActiveSelf);

        EventManager.Call_WeightUpgrade();
        EventManager.Call_ActivetePower_2xMuscles();
        Assert.True(gamePlay.particleSystem_WeightUpgrade.IsPlaying);
        Assert.True(gamePlay.particleSystem_2xFat.IsPlaying);
        EventManager.Call_DeActivetePower_2xMuscles();
        Assert.False(gamePlay.particleSystem_2xFat.IsPlaying);
    }
}
