using System.Globalization;
using Snacklift.Engine.Storage;
using Snacklift.Game.Content;

namespace Snacklift.Simulator.Running;

/// <summary>
/// Plays runs headless (see <see cref="SimulationRun"/>) and reads their saves. Each run has its
/// own runtime, so runs may go side by side on separate threads.
/// </summary>
public static class Simulation
{
    /// <summary>The name the simulated players go by.</summary>
    public const string PlayerName = "Sim";

    /// <summary>Loads and plays <paramref name="setup"/>; <paramref name="progress"/> hears the game seconds played now and then.</summary>
    /// <exception cref="GameContentException">The tables cannot be used; the message is the game's.</exception>
    public static SimulationResult Run(SimulationSetup setup, Action<double>? progress = null) =>
        SimulationRun.Load(setup).Play(progress);

    /// <summary>Every key of <paramref name="store"/> with its value as exact text, to compare two runs' saves.</summary>
    public static IReadOnlyDictionary<string, string> StoredState(MemoryKeyValueStore store)
    {
        var state = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in store.Keys)
        {
            state[key] = store.KindOf(key) switch
            {
                StoredValueKind.Integer => "int " + store.GetInt(key).ToString(CultureInfo.InvariantCulture),
                StoredValueKind.Float => "float " + store.GetFloat(key).ToString("R", CultureInfo.InvariantCulture),
                _ => "text " + store.GetString(key),
            };
        }

        return state;
    }
}
