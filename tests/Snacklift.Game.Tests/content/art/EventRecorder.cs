using Snacklift.Engine.Scene;

namespace Snacklift.Game.Tests.Content.Art;

/// <summary>Takes a character clip's <c>AddEvent(int)</c> calls and notes each with the game time it came at.</summary>
internal sealed class EventRecorder : Component
{
    public List<(int Event, double Time)> Calls { get; } = [];

    public void AddEvent(int index) => Calls.Add((index, Time.Time));
}
