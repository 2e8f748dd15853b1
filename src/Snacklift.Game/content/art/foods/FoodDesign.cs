using System.Numerics;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Art.Foods;

/// <summary>One food of the catalogue: how to build its model and where the hand holds it.</summary>
/// <param name="Name">The weight name it is drawn for.</param>
/// <param name="Build">Builds the model at any size, +Y up, its best side towards +Z; it is scaled and moved by <see cref="FoodArt"/>.</param>
/// <param name="Grip">The point the hand holds, as a fraction of the model's box on each axis (0.5: the middle).</param>
public sealed record FoodDesign(string Name, Func<Mesh> Build, Vector3 Grip)
{
    public FoodDesign(string name, Func<Mesh> build)
        : this(name, build, new Vector3(0.5f))
    {
    }

    /// <summary>Direction from the model towards the icon's eye; the 3/4 view unless a food reads better from elsewhere.</summary>
    public Vector3 IconView { get; init; } = new(0.55f, 0.6f, 1f);
}
