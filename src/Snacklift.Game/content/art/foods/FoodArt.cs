using System.Collections.Concurrent;
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Content.Art.Rendering;

namespace Snacklift.Game.Content.Art.Foods;

/// <summary>
/// The food of each weight row: a model template for the hands and a matching icon. Models are
/// built once and shared; icons render on first use, all waiting ones together.
/// </summary>
public static class FoodArt
{
    /// <summary>Icon width and height in pixels.</summary>
    public const int IconSize = 256;

    /// <summary>Size of the first food across its widest side, in metres.</summary>
    public const float FirstSize = 0.14f;

    /// <summary>Size of the foods from the last row of the catalogue on, in metres.</summary>
    public const float LastSize = 0.19f;

    private static readonly ConcurrentDictionary<(string Name, int Index), Lazy<Mesh>> Models = new();
    private static readonly ConcurrentDictionary<(string Name, int Index), Picture> Icons = new();

    /// <summary>How big the food of row <paramref name="index"/> is across, in metres: later foods a little bigger.</summary>
    public static float SizeAt(int index)
    {
        var t = Math.Clamp(index / (float)(FoodCatalog.All.Count - 1), 0, 1);
        return FirstSize + ((LastSize - FirstSize) * t);
    }

    /// <summary>The model of row <paramref name="index"/> named <paramref name="name"/>: sized for the hand, its origin at the grip point.</summary>
    public static Mesh Model(int index, string name)
    {
        var design = FoodCatalog.For(index, name);
        return Models.GetOrAdd((design.Name, index), key => new Lazy<Mesh>(() => Sized(design, SizeAt(key.Index)))).Value;
    }

    /// <summary>A template holding the food of row <paramref name="index"/> in a <see cref="MeshRenderer"/>, centred on where the hand holds it.</summary>
    public static GameObject BuildTemplate(int index, string name)
    {
        var template = GameObject.CreateTemplate("Food " + name);
        template.AddComponent<MeshRenderer>().Mesh = Model(index, name);
        return template;
    }

    /// <summary>The icon of row <paramref name="index"/>: the same model seen from three quarters above, outlined, 256 pixels square.</summary>
    public static Picture Icon(int index, string name)
    {
        var design = FoodCatalog.For(index, name);
        return Icons.GetOrAdd((design.Name, index), key =>
        {
            var id = $"food-icon-{key.Index}-{Slug(key.Name)}";
            FoodIconBatch.Enqueue(id, () => RenderIcon(design, Model(key.Index, key.Name)));
            return new Picture(id, IconSize, IconSize, () => FoodIconBatch.Pixels(id));
        });
    }

    internal static byte[] RenderIcon(FoodDesign design, Mesh model) =>
        new MeshSnapshot(IconSize, IconSize) { Outline = SnapshotOutline.Ink(5), Shadow = SnapshotShadow.Soft }
            .Add(model, Matrix4x4.Identity)
            .FitCamera(design.IconView, fieldOfView: 28, margin: 0.07f)
            .Render();

    private static Mesh Sized(FoodDesign design, float size)
    {
        var mesh = design.Build();
        var bounds = mesh.Bounds;
        var widest = MathF.Max(bounds.Size.X, MathF.Max(bounds.Size.Y, bounds.Size.Z));
        var grip = bounds.Min + (bounds.Size * design.Grip);
        var scale = size / widest;
        return FoodShapes.Transformed(mesh, Matrix4x4.CreateTranslation(-grip) * Matrix4x4.CreateScale(scale), design.Name);
    }

    private static string Slug(string name) =>
        new([.. name.ToLowerInvariant().Select(c => char.IsAsciiLetterOrDigit(c) ? c : '-')]);
}
