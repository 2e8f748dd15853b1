using System.Runtime.CompilerServices;

namespace Snacklift.Game.Content.Art.Rendering;

/// <summary>
/// The supersampled buffers a snapshot draws into: depth and shaded colour per sample. Kept per
/// thread and reused, since a start-up renders dozens of snapshots of the same size.
/// </summary>
internal sealed class SampleTarget
{
    [ThreadStatic]
    private static SampleTarget? cached;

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

    /// <summary>Cleared buffers of the given size, reusing this thread's last ones when they match.</summary>
    public static SampleTarget Rent(int width, int height)
    {
        var target = cached;
        if (target is null || target.Width != width || target.Height != height)
        {
            target = new SampleTarget(width, height);
            cached = target;
        }

        Array.Fill(target.Depth, float.PositiveInfinity);
        Array.Clear(target.Outline);
        Array.Clear(target.Shadow);
        return target;
    }
}
