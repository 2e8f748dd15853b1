/*
 * Announces the starts and ends of powers, and the moment the power buttons need showing again.
 * The three timed powers have a separate pair of events each, without payload, while head powers
 * share one pair that carries the type. Subscribing and raising both go through the current
 * runtime's EventLists, and nothing is stored about a raise, so a late subscriber is not told of a
 * power already running.
 */
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Data;

public static partial class EventManager
{
    /// <summary>After a first-time power offer closed: the HUD shows the buttons of every unlocked power.</summary>
    public static event Action? OnResetPowerButton
    {
        // Adding the same handler twice makes it run twice per raise, and each remove takes off
        // one.
        add => Lists.ResetPowerButton += value;
        remove => Lists.ResetPowerButton -= value;
    }

    public static event Action? OnActivetePower_AutoClick
    {
        add => Lists.ActivetePowerAutoClick += value;
        remove => Lists.ActivetePowerAutoClick -= value;
    }

    public static event Action? OnDeActivetePower_AutoClick
    {
        add => Lists.DeActivetePowerAutoClick += value;
        remove => Lists.DeActivetePowerAutoClick -= value;
    }

    public static event Action? OnActivetePower_DoubleHand
    {
        add => Lists.ActivetePowerDoubleHand += value;
        remove => Lists.ActivetePowerDoubleHand -= value;
    }

    public static event Action? OnDeActivetePower_DoubleHand
    {
        add => Lists.DeActivetePowerDoubleHand += value;
        remove => Lists.DeActivetePowerDoubleHand -= value;
    }

    public static event Action? OnActivetePower_2xMuscles
    {
        add => Lists.ActivetePower2xMuscles += value;
        remove => Lists.ActivetePower2xMuscles -= value;
    }

    public static event Action? OnDeActivetePower_2xMuscles
    {
        add => Lists.DeActivetePower2xMuscles += value;
        remove => Lists.DeActivetePower2xMuscles -= value;
    }

    /// <summary>A head power started, with its type.</summary>
    public static event Action<HeadPowerType>? OnActiveteHeadPower
    {
        // One list serves all head power types, so a handler must check the type it receives.
        add => Lists.ActiveteHeadPower += value;
        remove => Lists.ActiveteHeadPower -= value;
    }

    /// <summary>A head power ended, with its type.</summary>
    public static event Action<HeadPowerType>? OnDeActiveteHeadPower
    {
        add => Lists.DeActiveteHeadPower += value;
        remove => Lists.DeActiveteHeadPower -= value;
    }

    public static void Call_ResetPowerButton() => Lists.ResetPowerButton?.Invoke();

    /// <summary>
    /// Leaves the stored unlock flag, autoclick_enable, untouched.
    /// </summary>
    public static void Call_ActivetePower_AutoClick() => Lists.ActivetePowerAutoClick?.Invoke();

    public static void Call_DeActivetePower_AutoClick() => Lists.DeActivetePowerAutoClick?.Invoke();

    public static void Call_ActivetePower_DoubleHand() => Lists.ActivetePowerDoubleHand?.Invoke();

    public static void Call_DeActivetePower_DoubleHand() => Lists.DeActivetePowerDoubleHand?.Invoke();

    public static void Call_ActivetePower_2xMuscles() => Lists.ActivetePower2xMuscles?.Invoke();

    public static void Call_DeActivetePower_2xMuscles() => Lists.DeActivetePower2xMuscles?.Invoke();

    /// <summary>
    /// Sets no flag itself. DataManager shifts rows by GameManager's flags, so a handler that reads
    /// earning level 2 gets row 7 (in a table that long) only if the flag was set before this call.
    /// </summary>
    public static void Call_ActiveHeadPower(HeadPowerType headPowerType) => Lists.ActiveteHeadPower?.Invoke(headPowerType);

    /// <summary>
    /// A handler still reads the raised row if the flag is cleared only after this call.
    /// </summary>
    public static void Call_DeActiveHeadPower(HeadPowerType headPowerType) => Lists.DeActiveteHeadPower?.Invoke(headPowerType);
}
