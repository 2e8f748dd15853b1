/*
 * Fills in what shows around a drawn model and turns the samples into the final picture.
 * AddOutline and AddShadow are optional passes that read the target's depth to find covered
 * samples, so the model must be drawn first, and each writes coverage into a buffer owned by the
 * target. Resolve then reads depth, colour and both coverages, stacks them per sample and averages
 * each block into one pixel. The target must stay rented until Resolve returns, because nothing
 * here copies its buffers.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Art.Rendering;

/// <summary>
/// What lies under the drawn model, per sample: the outline's and the shadow's coverage; and the
/// final step that stacks model, outline, shadow and background and averages the samples of
/// each pixel into straight-alpha bytes.
/// </summary>
internal sealed class SnapshotLayers
{
    private readonly SampleTarget target;
    private readonly int samplesPerPixel;
    private readonly Color background;
    /// <summary>
    /// Null until AddOutline gets past its early exits; Resolve then counts the outline as zero
    /// coverage. The shadow's field works the same way.
    /// </summary>
    private float[]? outlineAlpha;
    private Vector3 outlineColor;
    private float[]? shadowAlpha;
    private Vector3 shadowColor;

    public SnapshotLayers(SampleTarget target, int samplesPerPixel, Color background)
    {
        this.target = target;
        this.samplesPerPixel = samplesPerPixel;
        this.background = background;
    }

    /// <summary>
    /// Measures each sample's distance to the model and turns it into coverage. Does nothing for a
    /// line without width or opacity, or when no sample is covered.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddOutline(SnapshotOutline outline)
    {
        if (outline.Width <= 0 || outline.Color.A <= 0)
        {
            return;
        }

        // Width and softness come in pixels and are scaled to samples, the unit of the distance
        // field. The floor of half a sample keeps the fade from dividing by zero in SmoothStep.
        var width = outline.Width * samplesPerPixel;
        var soft = MathF.Max(outline.Softness * samplesPerPixel, 0.5f);
        var (left, top, right, bottom) = target.CoveredArea();
        if (right < left)
        {
            return;
        }

        // Only samples within the line's reach of the model can be touched.
        var reach = (int)MathF.Ceiling(width + soft) + 1;
        var area = (Math.Max(0, left - reach), Math.Max(0, top - reach), Math.Min(target.Width - 1, right + reach), Math.Min(target.Height - 1, bottom + reach));
        var alpha = target.Outline;
        // The same buffer holds the distances first and is overwritten with coverage below.
        // Samples outside the area keep the zero that Rent put there.
        DistanceField.Compute(target, area, alpha);
        for (var y = area.Item2; y <= area.Item4; y++)
        {
            for (var x = area.Item1; x <= area.Item3; x++)
            {
                // Solid up to the width, then a smooth fade over the softness.
                var i = (y * target.Width) + x;
                var d = alpha[i];
                // With width 8 and soft 2 in samples, distance 6 still gets the full alpha, 7 gets
                // half and 8 gets none. Covered samples have distance 0 and take no outline.
                alpha[i] = d <= 0 ? 0 : outline.Color.A * (1 - SmoothStep(width - soft, width, d));
            }
        }

        outlineAlpha = alpha;
        outlineColor = SnapshotLighting.ToVector(outline.Color);
    }

    /// <summary>
    /// Casts each uncovered sample's ray onto the horizontal plane at the model's lowest point and
    /// shades it by its place in an ellipse around the model's centre. The inverse matrix is needed
    /// for those rays, so a matrix that can't be inverted means no shadow.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddShadow(SnapshotShadow shadow, Bounds model, Matrix4x4 viewProjection)
    {
        if (shadow.Color.A <= 0 || shadow.Spread <= 0 || !Matrix4x4.Invert(viewProjection, out var inverse))
        {
            return;
        }

        var ground = model.Min.Y;
        var centre = new Vector2(model.Center.X, model.Center.Z) + shadow.Offset;
        // The lower limit keeps the division by radii finite for a model with no extent along X or
        // Z.
        var radii = Vector2.Max(new Vector2(model.Extents.X, model.Extents.Z) * shadow.Spread, new Vector2(1e-4f));
        var width = target.Width;
        var height = target.Height;
        var (left, top, right, bottom) = ScreenArea(centre, radii, ground, viewProjection);
        var alpha = target.Shadow;
        for (var y = top; y <= bottom; y++)
        {
            // Rows run downwards while clip space Y runs upwards, hence the flip; the half picks
            // the sample's centre. With height 4, row 0 gives 0.75.
            var ndcY = 1 - ((y + 0.5f) / height * 2);
            for (var x = left; x <= right; x++)
            {
                var index = (y * width) + x;
                if (target.IsCovered(index))
                {
                    continue;
                }

                // Follow the sample's ray from the near to the far plane down to the ground.
                var ndcX = ((x + 0.5f) / width * 2) - 1;
                var from = Unproject(new Vector4(ndcX, ndcY, 0, 1), inverse);
                var ray = Unproject(new Vector4(ndcX, ndcY, 1, 1), inverse) - from;
                if (MathF.Abs(ray.Y) < 1e-9f)
                {
                    continue;
                }

                var t = (ground - from.Y) / ray.Y;
                // Only ground behind the near plane is rejected. A t above 1 is kept, so the
                // shadow may reach past the far plane, which is fitted to the model.
                if (t < 0)
                {
                    continue;
                }

                var hit = from + (ray * t);
                var r2 = ((new Vector2(hit.X, hit.Z) - centre) / radii).LengthSquared();
                if (r2 < 1)
                {
                    var fall = 1 - r2;
                    // Full strength at the centre, falling smoothly to zero at the ellipse's edge:
                    // r2 of 0.5 leaves a quarter of the alpha.
                    alpha[index] = shadow.Color.A * fall * fall;
                }
            }
        }

        shadowAlpha = alpha;
        shadowColor = SnapshotLighting.ToVector(shadow.Color);
    }

    /// <summary>The samples the shadow's rectangle on the ground covers; all of them if part of it is behind the eye.</summary>
    private (int Left, int Top, int Right, int Bottom) ScreenArea(Vector2 centre, Vector2 radii, float ground, Matrix4x4 viewProjection)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var k = 0; k < 4; k++)
        {
            var corner = new Vector3(centre.X + ((k & 1) == 0 ? -radii.X : radii.X), ground, centre.Y + ((k & 2) == 0 ? -radii.Y : radii.Y));
            var clip = Vector4.Transform(new Vector4(corner, 1), viewProjection);
            // Dividing by a W that is zero or negative would give a meaningless screen position,
            // so the whole target is searched instead.
            if (clip.W <= 1e-6f)
            {
                return (0, 0, target.Width - 1, target.Height - 1);
            }

            var screen = new Vector2(((clip.X / clip.W) + 1) * 0.5f * target.Width, (1 - (clip.Y / clip.W)) * 0.5f * target.Height);
            min = Vector2.Min(min, screen);
            max = Vector2.Max(max, screen);
        }

        // One extra sample a side absorbs rounding, and clamping keeps the caller's loops inside
        // the buffers even when the shadow is off screen.
        return (
            Math.Clamp((int)MathF.Floor(min.X) - 1, 0, target.Width - 1),
            Math.Clamp((int)MathF.Floor(min.Y) - 1, 0, target.Height - 1),
            Math.Clamp((int)MathF.Ceiling(max.X) + 1, 0, target.Width - 1),
            Math.Clamp((int)MathF.Ceiling(max.Y) + 1, 0, target.Height - 1));
    }

    /// <summary>The picture: each pixel the average of its samples, model over outline over shadow over background.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public byte[] Resolve(int width, int height)
    {
        // The target must measure width and height times this factor, since each pixel reads its
        // own ss × ss block.
        var ss = samplesPerPixel;
        var result = new byte[width * height * 4];
        var rgb = target.Rgb;
        var backColor = SnapshotLighting.ToVector(background) * background.A;
        var weight = 1f / (ss * ss);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var sum = Vector3.Zero;
                var alpha = 0f;
                for (var sy = 0; sy < ss; sy++)
                {
                    var row = ((y * ss) + sy) * target.Width;
                    for (var sx = 0; sx < ss; sx++)
                    {
                        var i = row + (x * ss) + sx;
                        // Colour may be read only for covered samples: Rent doesn't clear Rgb, so
                        // the others can hold values from an earlier snapshot.
                        if (target.IsCovered(i))
                        {
                            sum += new Vector3(rgb[i * 3], rgb[(i * 3) + 1], rgb[(i * 3) + 2]);
                            alpha += 1;
                            continue;
                        }

                        // Premultiplied "over": outline, then shadow, then background.
                        var a = outlineAlpha?[i] ?? 0;
                        var colour = outlineColor * a;
                        // Each layer fills only what those above leave open. Outline 0.5 and
                        // shadow 0.4 give s = 0.2 and a = 0.7, and an opaque background adds the
                        // last 0.3.
                        var s = (shadowAlpha?[i] ?? 0) * (1 - a);
                        colour += shadowColor * s;
                        a += s;
                        colour += backColor * (1 - a);
                        a += background.A * (1 - a);
                        sum += colour;
                        alpha += a;
                    }
                }

                sum *= weight;
                alpha *= weight;
                var o = ((y * width) + x) * 4;
                // Fully transparent pixels keep the new array's zeros, which also avoids dividing
                // by zero.
                if (alpha > 0)
                {
                    // Undoes the premultiplication so edges don't darken: one white sample in four
                    // gives sum and alpha 0.25, stored as colour 255 with alpha 64.
                    var straight = sum / alpha;
                    result[o] = ToByte(straight.X);
                    result[o + 1] = ToByte(straight.Y);
                    result[o + 2] = ToByte(straight.Z);
                    result[o + 3] = ToByte(alpha);
                }
            }
        }

        return result;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 Unproject(Vector4 ndc, Matrix4x4 inverse)
    {
        var p = Vector4.Transform(ndc, inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }

    /// <summary>
    /// Needs from below to, as the division has no guard of its own.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float SmoothStep(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0, 1);
        return t * t * (3 - (2 * t));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
