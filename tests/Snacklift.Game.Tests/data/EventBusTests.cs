/*
 * Exercises the static EventManager bus: delivery, payloads, subscription order, changes made
 * during a raise, and clean-up between runtimes. A theory takes its cases from the bus by
 * reflection and looks up in Raisers how to fire each one, with handlers made to fit by Recorder.
 * The remaining tests subscribe directly or through the Listener component. Each test begins with
 * GameWorld.Create, which drops the subscribers left from before.
 */
using Snacklift.Engine.Scene;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Tests.Data;

public sealed class EventBusTests
{
    private sealed class Listener : Component
    {
        public int Heard;

        /// <summary>
        /// Paired with OnDisable so that a listener is subscribed only while enabled. Both name the
        /// same method on the same object, which makes the delegates equal and lets the removal
        /// find its entry.
        /// </summary>
        protected override void OnEnable() => EventManager.OnCurrencyConverted += Event_CurrencyConverted;

        protected override void OnDisable() => EventManager.OnCurrencyConverted -= Event_CurrencyConverted;

        private void Event_CurrencyConverted() => Heard++;
    }

    /// <summary>How each event of the bus is raised, with a payload where it takes one.</summary>
    private static readonly Dictionary<string, Action> Raisers = new()
    {
        [nameof(EventManager.OnMoneyCurrencyChanged)] = EventManager.Call_MoneyCurrencyChanged,
        [nameof(EventManager.OnWeightCurrencyChanged)] = () => EventManager.Call_WeightCurrencyChanged(5),
        [nameof(EventManager.OnResetWeight)] = EventManager.Call_ResetWeight,
        [nameof(EventManager.OnCurrencyConverted)] = EventManager.Call_CurrencyConverted,
        [nameof(EventManager.OnWeightUpgrade)] = EventManager.Call_WeightUpgrade,
        [nameof(EventManager.OnResetPowerButton)] = EventManager.Call_ResetPowerButton,
        [nameof(EventManager.OnStartEatTimer)] = EventManager.Call_StartEatTimer,
        [nameof(EventManager.OnActivetePower_AutoClick)] = EventManager.Call_ActivetePower_AutoClick,
        [nameof(EventManager.OnDeActivetePower_AutoClick)] = EventManager.Call_DeActivetePower_AutoClick,
        [nameof(EventManager.OnActivetePower_DoubleHand)] = EventManager.Call_ActivetePower_DoubleHand,
        [nameof(EventManager.OnDeActivetePower_DoubleHand)] = EventManager.Call_DeActivetePower_DoubleHand,
        [nameof(EventManager.OnActivetePower_2xMuscles)] = EventManager.Call_ActivetePower_2xMuscles,
        [nameof(EventManager.OnDeActivetePower_2xMuscles)] = EventManager.Call_DeActivetePower_2xMuscles,
        [nameof(EventManager.OnSelectCharacter)] = () => EventManager.Call_SelectCharacter(1),
        [nameof(EventManager.OnStartGame)] = EventManager.Call_StartGame,
        [nameof(EventManager.OnUpgradePanel_Open)] = EventManager.Call_UpgradePanel_Open,
        [nameof(EventManager.OnUpgradePanel_Close)] = EventManager.Call_UpgradePanel_Close,
        [nameof(EventManager.OnUpgrade_Time)] = EventManager.Call_Upgrade_Time,
        [nameof(EventManager.OnUpgrade_Earning)] = EventManager.Call_Upgrade_Earning,
        [nameof(EventManager.OnStartGameTimer)] = () => EventManager.Call_StartGameTimer(true),
        [nameof(EventManager.OnActiveteHeadPower)] = () => EventManager.Call_ActiveHeadPower(HeadPowerType.Food5Lvl),
        [nameof(EventManager.OnDeActiveteHeadPower)] = () => EventManager.Call_DeActiveHeadPower(HeadPowerType.Food5Lvl),
    };

    /// <summary>Every event the bus declares.</summary>
    public static TheoryData<string> Events => [.. typeof(EventManager).GetEvents().Select(e => e.Name)];

    /// <summary>
    /// One case per event the bus declares, so a new event is picked up by itself and then needs an
    /// entry in Raisers.
    /// </summary>
    [Theory]
    [MemberData(nameof(Events))]
    public void An_event_without_subscribers_is_harmless_and_reaches_its_subscribers_but_not_one_that_left(string name)
    {
        GameWorld.Create();
        var bus = typeof(EventManager).GetEvent(name)!;
        Assert.True(Raisers.TryGetValue(name, out var raise), $"{name} has no raiser in the table");
        // Raised with nobody subscribed; the test fails here if that throws.
        raise();

        var heard = new List<string>();
        // AddEventHandler accepts only a delegate of the event's own type, so the handlers are
        // built from that type at run time.
        var leaving = Recorder(bus.EventHandlerType!, heard, "leaving");
        var staying = Recorder(bus.EventHandlerType!, heard, "staying");
        // The target is null because the events are static.
        bus.AddEventHandler(null, leaving);
        bus.AddEventHandler(null, staying);
        raise();
        bus.RemoveEventHandler(null, leaving);
        raise();
        bus.RemoveEventHandler(null, staying);
        raise();

        // The first raise reaches both handlers, the second only "staying", and the third nobody,
        // which makes three entries in all.
        Assert.Equal(["leaving", "staying", "staying"], heard);
    }

    /// <summary>A handler of <paramref name="handlerType"/> (an Action with or without one argument) that notes <paramref name="tag"/>.</summary>
    private static Delegate Recorder(Type handlerType, List<string> heard, string tag)
    {
        if (handlerType == typeof(Action))
        {
            return new Action(() => heard.Add(tag));
        }

        // Single throws for a delegate with more than one type argument, so an event with two
        // payload values would need a further case here.
        var argument = handlerType.GetGenericArguments().Single();
        // The payload type is known only at run time, so the generic method is closed over it by
        // reflection: an Action<bool> event gets its handler from RecorderOf<bool>.
        return (Delegate)typeof(EventBusTests).GetMethod(nameof(RecorderOf), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .MakeGenericMethod(argument).Invoke(null, [heard, tag])!;
    }

    private static Action<T> RecorderOf<T>(List<string> heard, string tag) => _ => heard.Add(tag);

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
        // Must stay silent: only the deactivating event of this power is raised below, so "2x on"
        // in the list would mean that the two events are mixed up.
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
        // Held in a variable because removal needs an equal delegate; writing the lambda out again
        // would create a different one and remove nothing.
        Action second = () => order.Add("second");
        EventManager.OnStartGame += () => order.Add("first");
        EventManager.OnStartGame += second;
        EventManager.OnStartGame += second;

        EventManager.Call_StartGame();
        // Removes one of the two entries, not both, so the second raise still runs "second" once.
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
        // Assigned null first because the lambda refers to the variable itself, which C# allows
        // only once it has a value.
        Action? selfRemoving = null;
        selfRemoving = () =>
        {
            order.Add("self-removing");
            EventManager.OnResetWeight -= selfRemoving;
            EventManager.OnResetWeight += late;
        };
        // Delegates are immutable: adding or removing puts a new list in the event while the
        // running raise keeps the old one. The first raise therefore still runs "after" and not
        // "late". The second runs "after" and then "late", which was added at the end.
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

        // Heard before disabling and after enabling again, not in between. Without the removal in
        // OnDisable the count would be 4: one, one while disabled, then two from the doubled
        // subscription.
        Assert.Equal(2, listener.Heard);
    }

    [Fact]
    public void A_fresh_runtime_starts_with_no_subscribers()
    {
        GameWorld.Create();
        var heard = 0;
        EventManager.OnStartGame += () => heard++;

        // Static events outlive the runtime that subscribed to them, so creating a new one has to
        // clear them; otherwise handlers would leak from one test into the next.
        GameWorld.Create();
        EventManager.Call_StartGame();

        Assert.Equal(0, heard);
    }
}
