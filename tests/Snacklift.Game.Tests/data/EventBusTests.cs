using Snacklift.Engine.Scene;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Tests.Data;

public sealed class EventBusTests
{
    private sealed class Listener : Component
    {
        public int Heard;

        protected override void OnEnable() => EventManager.OnCurrencyConverted += Event_CurrencyConverted;

        protected override void OnDisable() => EventManager.OnCurrencyConverted -= Event_CurrencyConverted;

        private void Event_CurrencyConverted() => Heard++;
    }

    [Fact]
    public void Raising_every_event_without_subscribers_is_harmless()
    {
        GameWorld.Create();

        EventManager.Call_MoneyCurrencyChanged();
        EventManager.Call_WeightCurrencyChanged(5);
        EventManager.Call_ResetWeight();
        EventManager.Call_CurrencyConverted();
        EventManager.Call_WeightUpgrade();
        EventManager.Call_ResetPowerButton();
        EventManager.Call_StartEatTimer();
        EventManager.Call_ActivetePower_AutoClick();
        EventManager.Call_DeActivetePower_AutoClick();
        EventManager.Call_ActivetePower_DoubleHand();
        EventManager.Call_DeActivetePower_DoubleHand();
        EventManager.Call_ActivetePower_2xMuscles();
        EventManager.Call_DeActivetePower_2xMuscles();
        EventManager.Call_SelectCharacter(1);
        EventManager.Call_StartGame();
        EventManager.Call_UpgradePanel_Open();
        EventManager.Call_UpgradePanel_Close();
        EventManager.Call_Upgrade_Time();
        EventManager.Call_Upgrade_Earning();
        EventManager.Call_StartGameTimer(true);
        EventManager.Call_ActiveHeadPower(HeadPowerType.Food5Lvl);
        EventManager.Call_DeActiveHeadPower(HeadPowerType.Food5Lvl);
    }

    [Fact]
    public void Each_event_delivers_its_payload_to_its_own_subscribers()
    {
        GameWorld.Create();
        var heard = new List<string>();
        EventManager.OnWeightCurrencyChanged += v => heard.Add($"weight {v}");
        EventManager.OnSelectCharacter += v => heard.Add($"character {v}");
        EventManager.OnStartGameTimer += v => heard.Add($"timer {v}");
        EventManager.OnActiveteHeadPower += v => heard.Add($"head on {v}");
        EventManager.OnDeActiveteHeadPower += v => heard.Add($"head off {v}");
        EventManager.OnActivetePower_2xMuscles += () => heard.Add("2x on");

        EventManager.Call_WeightCurrencyChanged(-500);
        EventManager.Call_SelectCharacter(1);
        EventManager.Call_StartGameTimer(true);
        EventManager.Call_ActiveHeadPower(HeadPowerType.Earning5Lvl);
        EventManager.Call_DeActiveHeadPower(HeadPowerType.Autoclick5x);
        EventManager.Call_DeActivetePower_2xMuscles();

        Assert.Equal(["weight -500", "character 1", "timer True", "head on Earning5Lvl", "head off Autoclick5x"], heard);
    }

    [Fact]
    public void Subscribers_run_in_subscription_order_and_a_handler_added_twice_runs_twice()
    {
        GameWorld.Create();
        var order = new List<string>();
        Action second = () => order.Add("second");
        EventManager.OnStartGame += () => order.Add("first");
        EventManager.OnStartGame += second;
        EventManager.OnStartGame += second;

        EventManager.Call_StartGame();
        EventManager.OnStartGame -= second;
        EventManager.Call_StartGame();

        Assert.Equal(["first", "second", "second", "first", "second"], order);
    }

    [Fact]
    public void A_raise_works_on_the_subscribers_it_began_with()
    {
        GameWorld.Create();
        var order = new List<string>();
        Action late = () => order.Add("late");
        Action? selfRemoving = null;
        selfRemoving = () =>
        {
            order.Add("self-removing");
            EventManager.OnResetWeight -= selfRemoving;
            EventManager.OnResetWeight += late;
        };
        EventManager.OnResetWeight += selfRemoving;
        EventManager.OnResetWeight += () => order.Add("after");

        EventManager.Call_ResetWeight();
        Assert.Equal(["self-removing", "after"], order);

        order.Clear();
        EventManager.Call_ResetWeight();
        Assert.Equal(["after", "late"], order);
    }

    [Fact]
    public void A_component_enabled_disabled_and_enabled_again_hears_each_later_event_once()
    {
        GameWorld.Create();
        var gameObject = new GameObject("Listener");
        var listener = gameObject.AddComponent<Listener>();

        EventManager.Call_CurrencyConverted();
        gameObject.SetActive(false);
        EventManager.Call_CurrencyConverted();
        gameObject.SetActive(true);
        EventManager.Call_CurrencyConverted();

        Assert.Equal(2, listener.Heard);
    }

    [Fact]
    public void A_fresh_runtime_starts_with_no_subscribers()
    {
        GameWorld.Create();
        var heard = 0;
        EventManager.OnStartGame += () => heard++;

        GameWorld.Create();
        EventManager.Call_StartGame();

        Assert.Equal(0, heard);
    }
}
