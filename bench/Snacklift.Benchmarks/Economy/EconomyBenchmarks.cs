using BenchmarkDotNet.Attributes;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Running;
using Snacklift.Engine.Timing;
using Snacklift.Game.Content;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;

namespace Snacklift.Benchmarks.Economy;

/// <summary>
/// The economy's hot paths with the shipped tables: an event raise to three subscribers, reads of
/// the stored currency and weight row, and a lift's gain. Bar: 0 bytes each (a lift's store write
/// makes the one text it stores).
/// </summary>
[MemoryDiagnoser]
public class EconomyBenchmarks
{
    private Runtime runtime = null!;
    private long heard;

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeOptions { Clock = new ManualClock(), Log = NullLogSink.Instance });
        runtime.MakeCurrent();
        GameContent.Load(runtime, GameContent.DefaultFolder);
        DataManager.currentWeight = 12;
        DataManager.currentEarning = 9;
        DataManager.moneyCurrency = 123_456_789_012;
        for (var i = 0; i < 3; i++)
        {
            EventManager.OnWeightCurrencyChanged += OnWeightCurrencyChanged;
        }
    }

    [Benchmark]
    public void RaiseWeightCurrencyChanged()
    {
        runtime.MakeCurrent();
        EventManager.Call_WeightCurrencyChanged(5);
    }

    [Benchmark]
    public long ReadMoneyCurrency()
    {
        runtime.MakeCurrent();
        return DataManager.moneyCurrency;
    }

    [Benchmark]
    public WeightData ReadCurrentWeightRow()
    {
        runtime.MakeCurrent();
        return DataManager.GetCurrentWeighData();
    }

    [Benchmark]
    public long GainOfOneLift()
    {
        runtime.MakeCurrent();
        return GameManager.GainOfOneLift();
    }

    [Benchmark]
    public void IncreaseCurrentWeight()
    {
        runtime.MakeCurrent();
        GameManager.IncreaseCurrentWeight();
    }

    private void OnWeightCurrencyChanged(long delta) => heard += delta;
}
