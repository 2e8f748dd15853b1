/*
 * Checks when GameManager plans its delayed check for first-time power offers and when it lets
 * input through. Tests raise EventManager's start and upgrade events, let world time pass, and ask
 * IsInvoking whether a check is still pending. ScriptedRandom supplies the delays and records the
 * ranges asked for, so the times are exact.
 */
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Tests.GameControl;

public sealed class FirstTimeCheckSchedulingTests
{
    /// <summary>
    /// IsInvoking looks the check up by this text, so it must equal the method's name; otherwise
    /// the assertions that nothing is pending would pass for nothing.
    /// </summary>
    private const string Check = "CheckForFirstTimePowerPopup";

    [Fact]
    public void The_game_manager_is_the_instance_from_its_creation_and_input_is_closed_before_the_game_starts()
    {
        var world = GameWorld.Create();

        var gameManager = world.AddGameManager();

        Assert.Same(gameManager, GameManager.Instance);
        Assert.False(GameManager.isGameInputEnable);
    }

    [Fact]
    public void Starting_the_game_opens_input_and_schedules_the_check_three_to_six_whole_seconds_later()
    {
        var random = new ScriptedRandom(5);
        var world = GameWorld.Create(random);
        var gameManager = world.AddGameManager();

        EventManager.Call_StartGame();

        Assert.True(GameManager.isGameInputEnable);
        // The upper bound is exclusive, so (3, 7) draws 3, 4, 5 or 6.
        Assert.Equal([(3, 7)], random.Ranges);
        // Stops just before and just after the 5 s draw: 4.99, then 5.01.
        world.Run(4.99);
        Assert.True(gameManager.IsInvoking(Check));
        world.Run(0.02);
        Assert.False(gameManager.IsInvoking(Check));
    }

    [Fact]
    public void An_open_popup_closes_the_input_gate_while_the_game_runs()
    {
        var world = GameWorld.Create(new ScriptedRandom(3));
        world.AddGameManager();
        EventManager.Call_StartGame();

        GameManager.isPopUpShowing = true;
        // The public gate combines the started flag with the popup flag; the popup closes the gate
        // without clearing _isGameInputEnable, so it reopens by itself.
        Assert.False(GameManager.isGameInputEnable);
        Assert.True(GameManager._isGameInputEnable);
        GameManager.isPopUpShowing = false;
        Assert.True(GameManager.isGameInputEnable);
    }

    [Fact]
    public void Two_quick_weight_upgrades_leave_one_check_timed_from_the_second()
    {
        // The first upgrade draws 6 s, the second (one second later) 3 s: only the run at 4 s may remain.
        var random = new ScriptedRandom(6, 3);
        var world = GameWorld.Create(random);
        var gameManager = world.AddGameManager();

        EventManager.Call_WeightUpgrade();
        world.Run(1);
        EventManager.Call_WeightUpgrade();

        world.Run(2.99);
        Assert.True(gameManager.IsInvoking(Check));
        world.Run(0.02);
        // At 4.01 s the second check has run. Had the first not been cancelled, it would still be
        // pending for 6 s.
        Assert.False(gameManager.IsInvoking(Check));
        Assert.Equal(2, world.Log.Count("Plimo -> GameManager - Event_WeightUpgrade"));
        Assert.Equal([(3, 7), (3, 7)], random.Ranges);
    }

    [Fact]
    public void A_start_after_an_upgrade_adds_a_check_without_cancelling_the_pending_one()
    {
        var random = new ScriptedRandom(6, 3);
        var world = GameWorld.Create(random);
        var gameManager = world.AddGameManager();

        EventManager.Call_WeightUpgrade();
        EventManager.Call_StartGame();
        world.Run(3.5);

        // The start's check ran at 3 s, so what is pending at 3.5 s can only be the upgrade's, due
        // at 6 s.
        Assert.True(gameManager.IsInvoking(Check));
    }

    [Fact]
    public void A_disabled_game_manager_hears_neither_the_start_nor_upgrades()
    {
        // No draws are scripted, as a manager that hears nothing asks for none.
        var world = GameWorld.Create(new ScriptedRandom());
        var gameManager = world.AddGameManager();
        gameManager.GameObject.SetActive(false);

        EventManager.Call_StartGame();
        EventManager.Call_WeightUpgrade();

        Assert.False(GameManager._isGameInputEnable);
        Assert.False(gameManager.IsInvoking(Check));
    }
}
