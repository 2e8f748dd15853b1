using System.Numerics;
using Snacklift.Desktop.Rendering.Text;

namespace Snacklift.Desktop.Tests.Rendering.Text;

public sealed class OutlineOffsetsTests
{
    /// <summary>
    /// Every point of the rim round a text, out to the outline's width, lies near a copy of the text
    /// (or the text itself), so even a small part of a glyph, like the dots of an "ë", gets a solid
    /// rim instead of showing separate copies of itself.
    /// </summary>
    [Theory]
    [InlineData(1.5f)]
    [InlineData(2.3f)]
    [InlineData(6f)]
    [InlineData(11f)]
    [InlineData(20f)]
    public void The_copies_of_an_outline_cover_its_whole_rim_without_gaps(float width)
    {
        Span<Vector2> offsets = stackalloc Vector2[OutlineOffsets.Max];
        var copies = offsets[..OutlineOffsets.Fill(width, offsets)].ToArray();

        Assert.All(copies, c => Assert.True(c.Length() <= width + 1e-3f, $"a copy at {c} lies beyond the width {width}"));
        var worst = 0f;
        for (var r = 0f; r <= width; r += 0.25f)
        {
            for (var a = 0f; a < 2 * MathF.PI; a += 0.02f)
            {
                var point = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                var nearest = point.Length();
                foreach (var copy in copies)
                {
                    nearest = MathF.Min(nearest, Vector2.Distance(point, copy));
                }

                worst = MathF.Max(worst, nearest);
            }
        }

        Assert.True(worst <= 2f, $"a point of the rim lies {worst:F2} px from the nearest copy (width {width})");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void No_width_gives_no_copies(float width) => Assert.Equal(0, OutlineOffsets.Fill(width, new Vector2[OutlineOffsets.Max]));

    [Fact]
    public void A_thin_rim_takes_no_more_copies_than_the_eight_it_always_had() =>
        Assert.Equal(8, OutlineOffsets.Fill(2.3f, new Vector2[OutlineOffsets.Max]));
}
