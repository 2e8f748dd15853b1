using System.Reflection;
using BenchmarkDotNet.Attributes;
using Snacklift.Engine.Running;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;

namespace Snacklift.Benchmarks.Scene;

/// <summary>
/// One frame of the play scene between lifts (bar: 0 bytes) while every timed power and the
/// five-times tapping head power run: three countdowns and a fourth, the doubled-muscles glow,
/// the two-handed eating and six tapping hands, beside <see cref="PlaySceneBenchmarks.FrameBetweenLifts"/>.
/// The first lift lasts 10⁶ s, so after their first taps the hands tap no more; the countdowns are
/// set to 999 s, and the fixed run below (13 × 4,096 frames, about 890 game seconds) ends before them.
/// </summary>
[MemoryDiagnoser]
[WarmupCount(3)]
[IterationCount(10)]
[InvocationCount(4096)]
public class PowersFrameBenchmarks
{
    private const int CountdownSeconds = 999;

    private Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = PlaySceneBenchmarks.Started(liftSeconds: 1e6f);
        DataManager.isAutoClick_Enable = true;
        DataManager.isDoubleHand_Enable = true;
        DataManager.is2xMuscles_Enable = true;
        var inGame = GameManager.Instance!.uIManager!.inGame;
        var headPower = runtime.FindObjectOfType<Panel_HeadPower>()!;
        foreach (var countdown in new[] { inGame.power_AutoClick, inGame.power_DoubleHand, inGame.power_2XMuscles, headPower.power_5xAutoClick })
        {
            countdown.powerSecond = CountdownSeconds;
        }

        GameManager.Instance.ActivetePower_AutoClick();
        GameManager.Instance.ActivetePower_DoubleHand();
        GameManager.Instance.ActivetePower_2xMuscles();

        // As after a taken offer: no offer is planned while the head power runs.
        headPower.CancelInvoke("SetButton");
        typeof(Panel_HeadPower).GetMethod("Active_5xAutoClick", BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(headPower, null);

        // Past every hand's first tap (at most 2 s after it shows) and the lifts those taps started.
        runtime.Step(PlaySceneBenchmarks.Step, 60 * 5);
        if (!GameManager.isActivePower_AutoClick || !GameManager.isActiveHeadPower_5xAutoClick)
        {
            throw new InvalidOperationException("The powers did not start.");
        }
    }

    [Benchmark]
    public void FrameWithPowers() => runtime.Step(PlaySceneBenchmarks.Step);
}
