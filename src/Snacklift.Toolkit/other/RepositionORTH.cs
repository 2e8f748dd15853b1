using System.Numerics;
using Snacklift.Engine.Scene;

namespace Snacklift.Toolkit.Other;

/// <summary>
/// Places its object for the screen's shape, once, when it is created: the world x is scaled by
/// the screen's aspect (width / height) over a reference aspect, one for portrait screens and one
/// for landscape ones, so on a 9:16 portrait screen the object stays where it is and on wider or
/// narrower screens it keeps its place relative to the screen's sides.
/// </summary>
public sealed class RepositionORTH : Component
{
    /// <summary>The reference width / height of portrait screens.</summary>
    public float defaultVerticleAspectRatio = 0.5625f;

    /// <summary>The reference width / height of landscape screens.</summary>
    public float defaultHorizontalAspectRatio = 0.5625f;

    protected override void Awake()
    {
        var aspect = Runtime.Screen.Width / (float)Runtime.Screen.Height;
        var ratio = aspect > 1 ? defaultHorizontalAspectRatio : defaultVerticleAspectRatio;
        var position = Transform.Position;
        Transform.Position = new Vector3(aspect * position.X / ratio, position.Y, position.Z);
    }
}
