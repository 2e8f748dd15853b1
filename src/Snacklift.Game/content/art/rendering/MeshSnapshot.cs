using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Art.Rendering;

/// <summary>
/// A small CPU renderer that turns meshes into a <see cref="Picture"/> (icons, portraits): lit as
/// in the world, depth-tested, supersampled for smooth edges, on a transparent background, with an
/// optional soft ink outline and a contact shadow. The same input always gives the same pixels.
/// Blend shapes are not applied to plain meshes; a skinned renderer is drawn as it is deformed.
/// </summary>
/// <example><code>
/// var snapshot = new MeshSnapshot(256, 256) { Outline = SnapshotOutline.Ink(4), Shadow = SnapshotShadow.Soft };
/// snapshot.Add(mesh, Matrix4x4.Identity).FitCamera(SnapshotCamera.ThreeQuarter);
/// Picture icon = snapshot.ToPicture("food.apple");
/// </code></example>
public sealed class MeshSnapshot
{
    private readonly List<SnapshotItem> items = [];

    /// <param name="width">Picture width in pixels.</param>
    /// <param name="height">Picture height in pixels.</param>
    public MeshSnapshot(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    /// <summary>Picture width in pixels.</summary>
    public int Width { get; }

    /// <summary>Picture height in pixels.</summary>
    public int Height { get; }

    /// <summary>The view; when none is set, <see cref="Render"/> frames everything from <see cref="SnapshotCamera.ThreeQuarter"/>.</summary>
    public SnapshotCamera? Camera { get; set; }

    public SnapshotLighting Lighting { get; set; } = SnapshotLighting.Default;

    /// <summary>A line around the silhouette, or none.</summary>
    public SnapshotOutline? Outline { get; set; }

    /// <summary>A soft shadow on the ground under the model, or none.</summary>
    public SnapshotShadow? Shadow { get; set; }

    /// <summary>What shows where nothing is drawn; transparent unless set.</summary>
    public Color Background { get; set; } = Color.Clear;

    /// <summary>Samples per pixel along each axis (2 gives four samples per pixel).</summary>
    public int Supersampling { get; init; } = 2;

    /// <summary>Meshes added so far.</summary>
    public int Count => items.Count;

    /// <summary>Adds <paramref name="mesh"/> placed by <paramref name="model"/> (row vectors: world = local × model), its colours times <paramref name="tint"/>.</summary>
    public MeshSnapshot Add(Mesh mesh, Matrix4x4 model, Color? tint = null)
    {
        items.Add(new SnapshotItem(mesh.Positions, mesh.Normals, mesh.Colors, mesh.Indices, model, tint ?? Color.White));
        return this;
    }

    /// <summary>Adds what <paramref name="renderer"/> draws (deformed, for a skinned one), with its tint, placed by <paramref name="model"/>.</summary>
    public MeshSnapshot Add(MeshRenderer renderer, Matrix4x4 model)
    {
        if (renderer.Mesh is { } mesh)
        {
            items.Add(new SnapshotItem(renderer.Positions, renderer.Normals, mesh.Colors, mesh.Indices, model, renderer.Tint));
        }

        return this;
    }

    /// <summary>
    /// Adds every visible renderer on <paramref name="root"/> and below it (objects set inactive are
    /// left out; a template counts as active), in the root's own space.
    /// </summary>
    public MeshSnapshot AddObject(GameObject root)
    {
        var toRoot = root.Transform.WorldToLocal;
        AddBelow(root, toRoot);
        return this;
    }

    /// <summary>Sets <see cref="Camera"/> to look along −<paramref name="direction"/> at everything added, filling the picture less <paramref name="margin"/> a side.</summary>
    /// <param name="direction">From the models towards the eye.</param>
    /// <param name="fieldOfView">Vertical field of view in degrees.</param>
    /// <param name="margin">Free border on each side, as a fraction of the picture.</param>
    /// <param name="orthographic">True for a parallel projection.</param>
    public MeshSnapshot FitCamera(Vector3 direction, float fieldOfView = 30f, float margin = 0.08f, bool orthographic = false)
    {
        Camera = SnapshotCamera.Framing(AllPositions(), direction, Width / (float)Height, fieldOfView, margin, orthographic);
        return this;
    }

    /// <summary>Renders now: Width × Height × 4 bytes of straight-alpha RGBA, rows top to bottom.</summary>
    public byte[] Render()
    {
        var ss = Math.Clamp(Supersampling, 1, 4);
        var camera = Camera ?? SnapshotCamera.Framing(AllPositions(), SnapshotCamera.ThreeQuarter, Width / (float)Height);
        var (near, far) = DepthRange(camera);
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix(Width / (float)Height, near, far);
        var target = SampleTarget.Rent(Width * ss, Height * ss);
        try
        {
            var rasterizer = new SnapshotRasterizer(target, viewProjection, Lighting, camera);
            foreach (var item in items)
            {
                rasterizer.Draw(item);
            }

            var layers = new SnapshotLayers(target, ss, Background);
            if (Outline is { } outline)
            {
                layers.AddOutline(outline);
            }

            if (Shadow is { } shadow && items.Count > 0)
            {
                layers.AddShadow(shadow, GroundBounds(), viewProjection);
            }

            return layers.Resolve(Width, Height);
        }
        finally
        {
            SampleTarget.Return(target);
        }
    }

    /// <summary>Lets go of the drawing buffers kept for the next snapshot (a few megabytes a core), after a batch of them.</summary>
    public static void ReleaseBuffers() => SampleTarget.ReleaseAll();

    /// <summary>A picture that renders this snapshot the first time its pixels are read.</summary>
    public Picture ToPicture(string id) => new(id, Width, Height, Render);

    private void AddBelow(GameObject node, Matrix4x4 toRoot)
    {
        if (!node.ActiveSelf)
        {
            return;
        }

        foreach (var component in node.Components)
        {
            if (component is MeshRenderer { Visible: true, Enabled: true, Mesh: not null } renderer)
            {
                Add(renderer, node.Transform.LocalToWorld * toRoot);
            }
        }

        foreach (var child in node.Transform.Children)
        {
            AddBelow(child.GameObject, toRoot);
        }
    }

    private Vector3[] AllPositions()
    {
        var all = new List<Vector3>();
        foreach (var item in items)
        {
            all.AddRange(item.Positions);
        }

        return [.. all];
    }

    /// <summary>Near and far planes just around everything, so depth keeps its precision.</summary>
    private (float Near, float Far) DepthRange(SnapshotCamera camera)
    {
        var forward = Vector3.Normalize(camera.Target - camera.Eye);
        var nearest = float.MaxValue;
        var farthest = 0f;
        foreach (var item in items)
        {
            foreach (var p in item.Positions)
            {
                var d = Vector3.Dot(p - camera.Eye, forward);
                nearest = MathF.Min(nearest, d);
                farthest = MathF.Max(farthest, d);
            }
        }

        if (farthest <= 0)
        {
            return (0.01f, 100f);
        }

        var spread = MathF.Max(farthest - MathF.Max(nearest, 0), 1e-3f);
        if (camera.Orthographic)
        {
            return (nearest - spread, farthest + spread);
        }

        return (MathF.Max(MathF.Min(nearest * 0.5f, nearest - (spread * 0.1f)), farthest * 1e-4f), farthest + spread);
    }

    private Bounds GroundBounds()
    {
        var bounds = Bounds.Empty;
        foreach (var item in items)
        {
            bounds = bounds.Encapsulate(Bounds.Of(item.Positions));
        }

        return bounds;
    }
}
