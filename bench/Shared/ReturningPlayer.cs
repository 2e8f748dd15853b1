using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Running;
using Snacklift.Engine.Storage;
using Snacklift.Engine.Timing;
using Snacklift.Game.Content.Scene;
using Snacklift.Game.Data;

namespace Snacklift.Bench;

/// <summary>
/// A returning player's game on the play scene, headless on a manual clock (character chosen,
/// tutorials done), ten seconds in: what the play-scene benchmarks and the play figures measure.
/// Linked into both projects, so both measure the same game.
/// </summary>
internal static class ReturningPlayer
{
    /// <summary>Starts the game, stepping <paramref name="step"/> seconds a frame; with <paramref name="liftSeconds"/> the first lift lasts that long.</summary>
    public static Runtime Start(double step, float? liftSeconds)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("checkpoint_characterselection", 1);
        store.SetInt("tutorial_game_complete", 1);
        store.SetInt("tutorial_upgrade_complete", 1);
        store.SetString("player_name", "Bench");
        var runtime = new Runtime(new RuntimeOptions { Clock = new ManualClock(), Log = NullLogSink.Instance, Store = store });
        runtime.MakeCurrent();
        PlayScene.Entry.Load(runtime);
        runtime.Step(step);
        if (liftSeconds is { } seconds)
        {
            DataManager.Instance.root_LiftTimeData.liftTimeData[0].time = seconds;
        }

        runtime.Step(step, (int)Math.Round(10 / step));
        return runtime;
    }
}
