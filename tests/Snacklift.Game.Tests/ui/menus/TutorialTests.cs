/*
 * Follows the tutorial hand through the game tutorial and then the upgrade tutorial. Start seeds
 * the stored progress before the HUD starts, so a test can begin at any step, and the tests then
 * change currencies or press HUD buttons to raise the events the tutorial waits for. Progress is
 * read back through IndividualLogic, the position and visibility of the hand, and the log. Several
 * tests compare the tutorial's subscriptions or log counts, because a handler left behind would
 * make a finished step react again.
 */
using System.Numerics;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;
using Snacklift.Game.Ui.Menus;

namespace Snacklift.Game.Tests.Ui.Menus;

public sealed class TutorialTests
{
    private static Panel_Tutorial TutorialOf(HudRig rig) => rig.Hud.Tutorial;

    /// <summary>
    /// Allows a small distance, since a glide ends on computed float positions.
    /// </summary>
    private static bool HandAt(Panel_Tutorial tutorial, Engine.Scene.Transform point) => Vector3.Distance(tutorial.tran_hand.Position, point.Position) < 1e-4f;

    private static bool HandShown(Panel_Tutorial tutorial) => tutorial.tran_hand.GameObject.ActiveSelf;

    /// <summary>A player past character selection, with the given stored tutorial state.</summary>
    private static HudRig Start(int? step = null, bool gameDone = false, Action? before = null) => HudRig.Start(before: () =>
    {
        // Character selection is marked as completed first, so that the HUD starts beyond that
        // screen.
        IndividualLogic.SetCharacterSelectionCompleted();
        // A null step stores nothing, which leaves the game tutorial at its first step.
        if (step is { } s)
        {
            IndividualLogic.Tutorial_Game_SetCurrentStep(s);
        }

        if (gameDone)
        {
            IndividualLogic.Tutorial_Game_SetTutorialCompleted();
        }

        // Runs last, on top of the stored progress; the tests use it to seed money before the HUD
        // exists.
        before?.Invoke();
    });

    /// <summary>
    /// Each entry is the starting money, the weight gains in order, and whether step 2 is reached.
    /// Gains of 9 and 2 go from 9 to 11 and miss the price; money 4 with gains 5 and 1 goes from 9
    /// to 10 and meets it. With money 10 the gain of 0 is still needed, because it is the weight
    /// change that triggers the check.
    /// </summary>
    public static TheoryData<long, long[], bool> WeightChanges => new()
    {
        // The next weight costs 10: only weight plus money of exactly 10 moves the tutorial on.
        { 0, [9], false },
        { 0, [11], false },
        { 0, [9, 2], false },
        { 0, [9, 1], true },
        { 0, [10], true },
        { 4, [6], true },
        { 4, [14], false },
        { 4, [5, 1], true },
        { 10, [0], true },
    };

    [Theory]
    [MemberData(nameof(WeightChanges))]
    public void The_first_step_waits_for_weight_plus_money_to_equal_the_next_price_exactly_and_then_stops_listening(long money, long[] gains, bool advances)
    {
        var rig = Start(before: () => DataManager.IncreaseMoneyCurrency(money));
        var tutorial = TutorialOf(rig);
        // Even with 10 money seeded the hand is still at the first point here, so the money alone
        // has not moved the tutorial on.
        Assert.True(HandAt(tutorial, tutorial.tran_Game_Point1));
        // The cases are worked out for a price of 10; if the table changes, the test stops here
        // rather than at a puzzling count.
        Assert.Equal(10, DataManager.GetNextWeightData()!.purchaseAmount);

        foreach (var gain in gains)
        {
            DataManager.IncreaseWeightCurrency(gain);
        }

        // A later change that leaves the total at the price is not heard a second time.
        DataManager.IncreaseWeightCurrency(0);

        // The total is still 10 at the extra change above, so a count of 1 proves that the step no
        // longer listens.
        Assert.Equal(advances ? 1 : 0, rig.World.Log.Count("Plimo -> Tutorial - Goto_Step2"));
        Assert.Equal(advances ? 2 : 1, IndividualLogic.Tutorial_Game_GetCurrentStep());
    }

    [Fact]
    public void Ordinary_lifting_reaches_step_2_and_the_hand_glides_to_convert_over_half_a_second()
    {
        var rig = Start();
        var tutorial = TutorialOf(rig);

        // The step needs an exact total that lifting could jump over, so the loop goes frame by
        // frame and fails after 60 seconds of rig time instead of running forever.
        while (!rig.World.Log.Contains("Plimo -> Tutorial - Goto_Step2"))
        {
            rig.Run(GameWorld.Frame);
            Assert.True(rig.Now < 60, "ordinary lifting never met the price exactly");
        }

        var from = tutorial.tran_Game_Point1.Position;
        var to = tutorial.tran_Game_Point2.Position;
        rig.Run(0.25);
        var halfway = tutorial.tran_hand.Position;
        // Asks for a clear distance from both ends instead of the exact midpoint, so the test does
        // not depend on the easing of the glide.
        Assert.True(Vector3.Distance(halfway, from) > 0.1f && Vector3.Distance(halfway, to) > 0.1f);
        // Brings the time to 0.55 seconds, just past the half second of the glide.
        rig.Run(0.3);
        Assert.True(HandAt(tutorial, tutorial.tran_Game_Point2));
        Assert.Equal(2, IndividualLogic.Tutorial_Game_GetCurrentStep());
    }

    [Fact]
    public void Only_the_plain_conversion_moves_step_2_on_and_any_weight_reset_then_completes_the_game_tutorial()
    {
        var rig = Start(step: 2);
        var tutorial = TutorialOf(rig);
        DataManager.IncreaseWeightCurrency(5);

        // A conversion with a multiplier of 3 also converts currency but must leave the step at 2;
        // the button press below is the plain one.
        HudRig.AsTheGameDoes(() =>
        {
            GameManager.ConvertCurrency_With_Multiply(3);
            return true;
        });
        Assert.Equal(2, IndividualLogic.Tutorial_Game_GetCurrentStep());
        HudRig.Press(rig.Hud.InGame.btn_ConvertCurrency);
        Assert.Equal(3, IndividualLogic.Tutorial_Game_GetCurrentStep());

        // Whatever raises it: here the bag's choice, not a purchase.
        EventManager.Call_ResetWeight();

        Assert.True(IndividualLogic.Tutorial_Game_IsTutorialCompleted());
        Assert.False(HandShown(tutorial));
        Assert.True(rig.Hud.InGame.btn_Bag.GameObject.ActiveSelf);
        Assert.Contains("Plimo -> Tutorial Completed", rig.World.Log.Lines);
        Assert.Contains("Plimo -> Tutorial - StarUpgradeTutorial", rig.World.Log.Lines);
        // The panel stays active with its hand hidden, because the upgrade tutorial follows in the
        // same object.
        Assert.True(tutorial.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_restart_at_stored_step_3_glides_the_hand_to_the_next_weight_and_waits_for_a_weight_reset()
    {
        var rig = Start(step: 3);
        var tutorial = TutorialOf(rig);
        // Longer than the half-second glide, so the hand has come to rest.
        rig.Run(0.6);

        Assert.True(HandAt(tutorial, tutorial.tran_Game_Point3));
        Assert.False(IndividualLogic.Tutorial_Game_IsTutorialCompleted());
        // Enough to pay the next price of 10 once converted. The conversion itself must not
        // complete step 3, which the check between the two presses shows.
        DataManager.IncreaseWeightCurrency(50);
        HudRig.Press(rig.Hud.InGame.btn_ConvertCurrency);
        Assert.False(IndividualLogic.Tutorial_Game_IsTutorialCompleted());
        HudRig.Press(rig.Hud.InGame.nextWeight.btn_Purchase);
        Assert.True(IndividualLogic.Tutorial_Game_IsTutorialCompleted());
    }

    [Fact]
    public void The_upgrade_tutorial_waits_for_20_money_then_shows_the_upgrade_button_with_the_hand_on_it()
    {
        var rig = Start(gameDone: true);
        var tutorial = TutorialOf(rig);
        Assert.False(HandShown(tutorial));

        // 19 is one short and the next 1 makes exactly 20, so the threshold includes 20 itself.
        DataManager.IncreaseMoneyCurrency(19);
        Assert.False(HandShown(tutorial));
        Assert.False(rig.Hud.InGame.btn_Upgrade.GameObject.ActiveSelf);
        DataManager.IncreaseMoneyCurrency(1);

        Assert.True(HandShown(tutorial));
        Assert.True(HandAt(tutorial, tutorial.tran_Upgrade_Point1));
        Assert.True(rig.Hud.InGame.btn_Upgrade.GameObject.ActiveSelf);
        // The handler logs on both money changes, also on the first one, which was too small to
        // show the hand.
        Assert.Equal(2, rig.World.Log.Count("Plimo -> Event_Upgrade_MoneyCurrencyChanged"));
    }

    [Fact]
    public void Closing_the_upgrade_panel_without_upgrading_points_at_the_button_again_whatever_the_money_even_mid_glide()
    {
        // The 30 are added before the HUD starts, so the tutorial has not heard that change; the
        // zero change further down makes it look at the money.
        var rig = Start(gameDone: true, before: () => DataManager.IncreaseMoneyCurrency(30));
        var tutorial = TutorialOf(rig);
        DataManager.IncreaseMoneyCurrency(0); // a money change: the tutorial points at the button
        HudRig.Press(rig.Hud.InGame.btn_Upgrade);
        // Stops inside the half-second glide towards the open panel, so that what follows happens
        // while the hand is moving.
        rig.Run(0.2);

        // Below 20 while the panel is open: the hand hides; 20 or more changes nothing but the log.
        DataManager.DescreaseMoneyCurrency(15);
        Assert.False(HandShown(tutorial));
        // Taken as a baseline because earlier changes have logged the same line. The money goes
        // from 15 to 25 next, which adds one line but leaves the hand hidden.
        var step1Lines = rig.World.Log.Count("Plimo -> Goto_Upgrade_Step1");
        DataManager.IncreaseMoneyCurrency(10);
        Assert.Equal(step1Lines + 1, rig.World.Log.Count("Plimo -> Goto_Upgrade_Step1"));
        Assert.False(HandShown(tutorial));

        // Leaves 15, below the threshold, so the hand coming back on close shows that closing does
        // not depend on the money.
        DataManager.DescreaseMoneyCurrency(10);
        HudRig.Press(rig.Hud.InGame.upgrade.btn_Close);
        // Long enough for the interrupted glide to have ended, so a glide still running would have
        // carried the hand away from the button.
        rig.Run(0.6);

        Assert.True(HandShown(tutorial));
        Assert.True(HandAt(tutorial, tutorial.tran_Upgrade_Point1));
        Assert.False(tutorial.isUpgradePanelOpen);
    }

    /// <summary>
    /// Covers both upgrade rows, each once bought with money and once taken free.
    /// </summary>
    [Theory]
    [InlineData("lift time", true)]
    [InlineData("lift time", false)]
    [InlineData("earning", true)]
    [InlineData("earning", false)]
    public void The_first_upgrade_in_the_open_panel_bought_or_free_completes_the_upgrade_tutorial_and_the_panel_stays_open(string which, bool bought)
    {
        var rig = Start(gameDone: true, before: () => DataManager.IncreaseMoneyCurrency(100));
        var tutorial = TutorialOf(rig);
        DataManager.IncreaseMoneyCurrency(0); // a money change: the tutorial points at the button
        HudRig.Press(rig.Hud.InGame.btn_Upgrade);
        rig.Run(0.6);
        Assert.True(HandAt(tutorial, tutorial.tran_Upgrade_Point2));
        // Anything other than "lift time" selects the earning row.
        var row = which == "lift time" ? rig.Hud.InGame.upgrade.upgrade_LiftTime : rig.Hud.InGame.upgrade.upgrade_Earning;

        HudRig.Press(bought ? row.btn_Purchase : row.btn_FreeWithAds);

        Assert.True(IndividualLogic.Tutorial_Upgrade_IsTutorialCompleted());
        Assert.False(tutorial.GameObject.ActiveSelf);
        Assert.True(rig.Hud.InGame.upgrade.GameObject.ActiveSelf);

        // It listens to nothing any more.
        HudRig.Press(rig.Hud.InGame.upgrade.btn_Close);
        DataManager.IncreaseMoneyCurrency(50);
        // The money is far above 20 here, so a tutorial still listening would have shown the hand
        // again.
        Assert.False(HandShown(tutorial));
    }

    [Fact]
    public void Through_both_tutorials_it_listens_only_to_the_events_its_step_waits_for_and_to_nothing_once_done()
    {
        var rig = Start();
        var tutorial = TutorialOf(rig);
        // Takes one snapshot per stage, starting with the first step, to be compared in order at
        // the end.
        var heard = new List<string[]> { ListenedToBy(tutorial) };

        // With no money, 10 weight meets the price exactly and moves the tutorial to step 2.
        DataManager.IncreaseWeightCurrency(10);
        heard.Add(ListenedToBy(tutorial));
        HudRig.Press(rig.Hud.InGame.btn_ConvertCurrency);
        heard.Add(ListenedToBy(tutorial));
        HudRig.Press(rig.Hud.InGame.nextWeight.btn_Purchase);
        heard.Add(ListenedToBy(tutorial));
        DataManager.IncreaseMoneyCurrency(20);
        HudRig.Press(rig.Hud.InGame.btn_Upgrade);
        rig.Run(GameWorld.Frame);
        heard.Add(ListenedToBy(tutorial));
        // Closing without an upgrade must drop the two upgrade subscriptions again, while the
        // other three stay.
        HudRig.Press(rig.Hud.InGame.upgrade.btn_Close);
        heard.Add(ListenedToBy(tutorial));
        HudRig.Press(rig.Hud.InGame.btn_Upgrade);
        rig.Run(GameWorld.Frame);
        HudRig.Press(rig.Hud.InGame.upgrade.upgrade_LiftTime.btn_FreeWithAds);
        heard.Add(ListenedToBy(tutorial));

        // The names are in ordinal order, as ListenedToBy sorts them. The same three are expected
        // before the panel opens and after it closes without an upgrade.
        string[] upgradeWaits = ["MoneyCurrencyChanged", "UpgradePanelClose", "UpgradePanelOpen"];
        Assert.Equal(
            [
                ["WeightCurrencyChanged"],
                ["CurrencyConverted"],
                ["ResetWeight"],
                upgradeWaits,
                ["MoneyCurrencyChanged", "UpgradeEarning", "UpgradePanelClose", "UpgradePanelOpen", "UpgradeTime"],
                upgradeWaits,
                [],
            ],
            heard);
        Assert.True(IndividualLogic.Tutorial_Upgrade_IsTutorialCompleted());
    }

    /// <summary>The events <paramref name="listener"/> is subscribed to, once per subscription, by name.</summary>
    private static string[] ListenedToBy(object listener)
    {
        // Each public field of EventLists is read as a delegate, a null one counting as no
        // subscribers. A handler belongs to the listener when its Target is that object, so one
        // held in a closure over local variables would not be found. The name is given once per
        // matching handler, so a double subscription appears twice and fails the comparison.
        var lists = GameRuntime.State<EventLists>();
        return
        [
            .. typeof(EventLists).GetFields()
                .SelectMany(f => (((Delegate?)f.GetValue(lists))?.GetInvocationList() ?? []).Where(d => d.Target == listener).Select(_ => f.Name))
                .Order(StringComparer.Ordinal),
        ];
    }

    [Fact]
    public void The_hand_fades_while_the_settings_or_the_bag_cover_the_screen_but_not_in_the_upgrade_panel()
    {
        var rig = Start(gameDone: true, before: () => DataManager.IncreaseMoneyCurrency(30));
        var group = TutorialOf(rig).GameObject.GetComponent<Engine.UI.CanvasGroup>()!;
        DataManager.IncreaseMoneyCurrency(0);
        var seen = new List<float>();
        foreach (var (open, close) in new[]
        {
            (rig.Hud.InGame.btn_Setting, rig.Hud.InGame.setting.btn_Close),
            (rig.Hud.InGame.btn_Bag, rig.Hud.InGame.bag.btn_Close),
            (rig.Hud.InGame.btn_Upgrade, rig.Hud.InGame.upgrade.btn_Close),
        })
        {
            HudRig.Press(open);
            // The alpha is read after a frame both times, to give the tutorial the chance to react
            // to the opened or closed menu.
            rig.Run(GameWorld.Frame);
            seen.Add(group.Alpha);
            HudRig.Press(close);
            rig.Run(GameWorld.Frame);
            seen.Add(group.Alpha);
        }

        // The values come in pairs of open and closed: 0 then 1 for the settings and for the bag,
        // but 1 throughout for the upgrade panel, where the hand has to be seen.
        Assert.Equal([0f, 1f, 0f, 1f, 1f, 1f], seen);
    }

    [Fact]
    public void The_hand_takes_no_presses_so_the_controls_it_points_at_stay_usable()
    {
        var rig = Start();
        var graphics = new List<Engine.UI.Graphic>();
        // Inactive children are included, so graphics that are hidden at this step are checked
        // too.
        TutorialOf(rig).GameObject.GetComponentsInChildren(graphics, includeInactive: true);

        // Assert.All passes on an empty list, so this makes sure there is something to check.
        Assert.NotEmpty(graphics);
        Assert.All(graphics, g => Assert.False(g.RaycastTarget));
    }
}
