using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Randomness;
using Snacklift.Engine.Storage;
using Snacklift.Engine.Timing;

namespace Snacklift.Engine.Running;

/// <summary>What a runtime is made with: its one clock, random source, log sink and store.</summary>
public sealed class RuntimeOptions
{
    /// <summary>Real time; a <see cref="ManualClock"/> when omitted, so nothing moves unless stepped.</summary>
    public IClock? Clock { get; init; }

    /// <summary>Random numbers; seed 0 when omitted.</summary>
    public IRandomSource? Random { get; init; }

    /// <summary>
    /// Random numbers for looks alone (particles, the coin burst's scatter); when omitted, a stream
    /// of its own from <see cref="Random"/>'s seed (see <see cref="Running.Runtime.LooksRandom"/>).
    /// </summary>
    public IRandomSource? LooksRandom { get; init; }

    /// <summary>Log lines; kept in memory when omitted.</summary>
    public ILogSink? Log { get; init; }

    /// <summary>The player's store; an in-memory store when omitted.</summary>
    public IKeyValueStore? Store { get; init; }

    /// <summary>
    /// When true (the default, for players) a failing callback is logged and the frame goes on;
    /// tests set false so that a failure fails the test.
    /// </summary>
    public bool CatchErrors { get; init; } = true;
}
