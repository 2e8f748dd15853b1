using System.Runtime.CompilerServices;

namespace Snacklift.Game.Content.Art.Rendering;

/// <summary>
/// Exact Euclidean distance from every sample to the nearest covered one, by the two-pass
/// lower-envelope method (linear in the number of samples), for outlines of any width.
/// </summary>
internal static class DistanceField
{
    private const float Far = 1e20f;

    /// <summary>
    /// Writes into <paramref name="distances"/> each sample's distance to the nearest covered sample,
    /// in samples (0 on covered ones), inside the rectangle <paramref name="area"/> only.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Compute(SampleTarget target, (int Left, int Top, int Right, int Bottom) area, float[] distances)
    {
        var width = target.Width;
        var (left, top, right, bottom) = area;
        var columns = right - left + 1;
        var rows = bottom - top + 1;
        var longest = Math.Max(columns, rows);
        var line = new float[longest];
        var result = new float[longest];
        var hulls = new int[longest];
        var bounds = new float[longest + 1];
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                var i = (y * width) + x;
                distances[i] = target.IsCovered(i) ? 0 : Far;
            }
        }

        for (var x = left; x <= right; x++)
        {
            for (var y = 0; y < rows; y++)
            {
                line[y] = distances[((y + top) * width) + x];
            }

            Transform(line, rows, result, hulls, bounds);
            for (var y = 0; y < rows; y++)
            {
                distances[((y + top) * width) + x] = result[y];
            }
        }

        for (var y = top; y <= bottom; y++)
        {
            var row = distances.AsSpan((y * width) + left, columns);
            row.CopyTo(line);
            Transform(line, columns, result, hulls, bounds);
            for (var x = 0; x < columns; x++)
            {
                row[x] = MathF.Sqrt(result[x]);
            }
        }
    }

    /// <summary>One line's squared distance transform: result[q] = min over p of (q − p)² + f[p].</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Transform(float[] f, int n, float[] result, int[] hulls, float[] bounds)
    {
        var k = 0;
        hulls[0] = 0;
        bounds[0] = float.NegativeInfinity;
        bounds[1] = float.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            var s = Intersection(f, q, hulls[k]);
            while (s <= bounds[k])
            {
                k--;
                s = Intersection(f, q, hulls[k]);
            }

            k++;
            hulls[k] = q;
            bounds[k] = s;
            bounds[k + 1] = float.PositiveInfinity;
        }

        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (bounds[k + 1] < q)
            {
                k++;
            }

            var d = q - hulls[k];
            result[q] = MathF.Min(Far, (d * d) + f[hulls[k]]);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Intersection(float[] f, int q, int p) =>
        ((f[q] + (q * (float)q)) - (f[p] + (p * (float)p))) / (2f * (q - p));
}
