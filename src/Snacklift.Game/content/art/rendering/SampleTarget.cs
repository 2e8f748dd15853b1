using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Snacklift.Game.Content.Art.Rendering;

/// <summary>
/// The supersampled buffers a snapshot draws into: depth and shaded colour per sample. Lent from
/// a small pool and given back, since a start-up renders dozens of snapshots of the same size;
/// <see cref="ReleaseAll"/> lets the memory go once they are done.
/// </summary>
internal sealed class SampleTarget
{
    private static readonly ConcurrentBag<SampleTarget> Pool = [];

    private SampleTarget(int width, int height)
    {
        Width = width;
        Height = height;
        Depth = new float[width * height];
        Rgb = new float[width * height * 3];
        Outline = new float[width * height];
        Shadow = new float[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Depth 0 (near) .. 1 (far); +∞ where nothing was drawn.</summary>
    public float[] Depth { get; }

    /// <summary>Shaded colour, three floats per sample.</summary>
    public float[] Rgb { get; }

    /// <summary>The outline's coverage per sample (scratch for its distances first).</summary>
    public float[] Outline { get; }

    /// <summary>The shadow's coverage per sample.</summary>
    public float[] Shadow { get; }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsCovered(int sample) => Depth[sample] <= 1f;

    /// <summary>The smallest rectangle of samples holding every covered one (empty: Right &lt; Left).</summary>
    public (int Left, int Top, int Right, int Bottom) CoveredArea()
    {
        int left = Width, top = Height, right = -1, bottom = -1;
        for (var y = 0; y < Height; y++)
        {
            var row = Depth.AsSpan(y * Width, Width);
            for (var x = 0; x < Width; x++)
            {
                if (row[x] <= 1f)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = y;
                }
            }
        }

        return (left, top, right, bottom);
    }

    /// <summary>Cleared buffers of the given size, from the pool when it has some.</summary>
    public static SampleTarget Rent(int width, int height)
    {
        SampleTarget? target = null;
        for (var tries = Pool.Count; tries > 0 && Pool.TryTake(out var pooled); tries--)
        {
            if (pooled.Width == width && pooled.Height == height)
            {
                target = pooled;
                break;
            }
        }

        target ??= new SampleTarget(width, height);
        Array.Fill(target.Depth, float.PositiveInfinity);
        Array.Clear(target.Outline);
        Array.Clear(target.Shadow);
        return target;
    }

    /// <summary>Gives buffers back for the next snapshot; the pool keeps one set per core at most.</summary>
    public static void Return(SampleTarget target)
    {
        if (Pool.Count < Environment.ProcessorCount)
        {
            Pool.Add(target);
        }
    }

    /// <summary>Empties the pool, when no more snapshots are coming soon.</summary>
    public static void ReleaseAll() => Pool.Clear();
}
