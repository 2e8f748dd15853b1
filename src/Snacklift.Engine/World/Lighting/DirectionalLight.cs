using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.World;

/// <summary>Light from far away (the sun, a ceiling panel) shining along its object's forward.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color = Color.White;

    /// <summary>Multiplies <see cref="Color"/>; 1 is full strength.</summary>
    public float Intensity = 1f;

    /// <summary>The direction the light travels, in world space (its object's forward).</summary>
    public Vector3 Direction => Transform.Forward;

    protected internal override void OnEnable() => Runtime.World.Lights.Add(this);

    protected internal override void OnDisable() => Runtime.World.Lights.Remove(this);
}
