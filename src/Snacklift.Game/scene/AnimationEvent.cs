using Snacklift.Engine.Scene;

namespace Snacklift.Game.Scene;

/// <summary>
/// Fires one of a list of scene-wired callbacks by index: animation clips call
/// <see cref="AddEvent"/> with the entry's number. A copy of the object shares the callbacks.
/// </summary>
public sealed class AnimationEvent : Component
{
    /// <summary>Entry i is fired by <c>AddEvent(i)</c>; an unset entry does nothing.</summary>
    public Action?[] onEvent = [];

    /// <summary>Fires entry <paramref name="index"/> (all its targets, in order); an index outside the list does nothing.</summary>
    public void AddEvent(int index)
    {
        if ((uint)index < (uint)onEvent.Length)
        {
            onEvent[index]?.Invoke();
        }
    }
}
