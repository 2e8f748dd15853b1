using BenchmarkDotNet.Attributes;
using Snacklift.Engine.World;
using Snacklift.Game.Content.Art.Foods;
using Snacklift.Game.Content.Audio;

namespace Snacklift.Benchmarks.Art;

/// <summary>
/// Start-up cost of the generated art: one 256-pixel food icon through the CPU snapshot renderer,
/// all of them as the first bag view renders them (across the cores), the same on one core, and
/// synthesizing the five sounds. Bar: all icons well under a second.
/// </summary>
[MemoryDiagnoser]
public class ArtBenchmarks
{
    private (FoodDesign Design, Mesh Model)[] foods = [];

    [GlobalSetup]
    public void Setup() =>
        foods = [.. FoodCatalog.All.Select((design, i) => (design, FoodArt.Model(i, design.Name)))];

    [Benchmark]
    public byte[] OneIcon() => FoodArt.RenderIcon(foods[6].Design, foods[6].Model);

    [Benchmark]
    public int AllIconsAtStartUp()
    {
        var results = new byte[foods.Length][];
        Parallel.For(0, foods.Length, i => results[i] = FoodArt.RenderIcon(foods[i].Design, foods[i].Model));
        return results.Length;
    }

    [Benchmark]
    public int AllIconsOnOneCore()
    {
        var total = 0;
        foreach (var (design, model) in foods)
        {
            total += FoodArt.RenderIcon(design, model).Length;
        }

        return total;
    }

    [Benchmark]
    public int AllModels()
    {
        var triangles = 0;
        foreach (var design in FoodCatalog.All)
        {
            triangles += design.Build().TriangleCount;
        }

        return triangles;
    }

    [Benchmark]
    public int AllSounds() =>
        SoundRecipes.Click(SoundBank.SampleRate).Samples.Length
        + SoundRecipes.Swing(SoundBank.SampleRate).Samples.Length
        + SoundRecipes.Eating(SoundBank.SampleRate).Samples.Length
        + SoundRecipes.Coin1(SoundBank.SampleRate).Samples.Length
        + SoundRecipes.Coin2(SoundBank.SampleRate).Samples.Length;
}
