using System.Globalization;

namespace Snacklift.Storage.Tests;

/// <summary>
/// A probe process writes bursts and reports every committed batch; it is killed (SIGKILL) mid-burst
/// and mid-checkpoint. Every reported value must be there afterwards and the file must pass its check.
/// </summary>
public sealed class StoreCrashTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_reported_batch_survives_kills_mid_burst_and_mid_checkpoint()
    {
        var reported = new Dictionary<string, int>(StringComparer.Ordinal);
        // Kill after some batches, then right after a checkpoint starts, then both once more.
        (int Count, bool AtCheckpoint)[] plan = [(5, false), (3, true), (40, false), (1, true), (17, false)];
        var checkpointKills = 0;

        foreach (var (batches, atCheckpoint) in plan)
        {
            using var probe = Probe.Start("burst", folder.Path);
            Assert.Equal("status Ready", probe.ReadLine());
            var seen = 0;
            var checkpoints = 0;
            while (true)
            {
                var line = probe.ReadLine() ?? throw new Xunit.Sdk.XunitException("the probe stopped: " + probe.Errors);
                if (line.StartsWith("batch ", StringComparison.Ordinal))
                {
                    Record(line, reported);
                    if (!atCheckpoint && ++seen >= batches)
                        break;
                }
                else if (line.StartsWith("checkpoint ", StringComparison.Ordinal) && atCheckpoint && ++checkpoints >= batches)
                {
                    checkpointKills++;
                    break;
                }
            }
            probe.Kill();

            AssertAllThere(reported);
        }

        Assert.Equal(2, checkpointKills);
        Assert.Equal("ok", StoreTestKit.QuickCheck(folder.File("save.db")));
    }

    private static void Record(string line, Dictionary<string, int> reported)
    {
        foreach (var part in line.Split(' ').Skip(2))
        {
            var eq = part.IndexOf('=');
            var burst = int.Parse(part.AsSpan(eq + 1), CultureInfo.InvariantCulture);
            reported[part[..eq]] = burst;
        }
    }

    private void AssertAllThere(Dictionary<string, int> reported)
    {
        Assert.NotEmpty(reported);
        var result = SqliteKeyValueStore.Open(StoreTestKit.Options(folder.Path));
        Assert.True(result.Status == StoreOpenStatus.Ready && result.Damage is null, $"{result.Status}: {result.Message}");
        using var store = result.Store!;
        foreach (var (key, burst) in reported)
        {
            var stored = key[0] switch
            {
                'n' => store.GetInt(key, -1),
                'f' => (int)store.GetFloat(key, -1),
                _ => int.Parse(store.GetString(key, "-1:").Split(':')[0], CultureInfo.InvariantCulture),
            };
            // A later batch may have been committed but not yet reported when the kill came.
            Assert.True(stored >= burst, $"{key}: reported burst {burst}, stored {stored}");
        }
    }
}
