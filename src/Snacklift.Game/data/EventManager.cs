namespace Snacklift.Game.Data;

/// <summary>
/// The game's event bus: named multicast events through which components announce changes without
/// knowing who listens. A raise (<c>Call_…</c>) calls the subscribers synchronously in subscription
/// order and does nothing without subscribers; a handler added or removed during a raise counts
/// from the next raise on. Components subscribe when enabled and unsubscribe when disabled.
/// The lists belong to the current runtime, so a fresh runtime starts with none.
/// </summary>
public static partial class EventManager
{
    private static EventLists Lists => GameRuntime.State<EventLists>();
}
