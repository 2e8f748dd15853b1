using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.World;

/// <summary>
/// Shows a mesh at its object's transform. The mesh is shared by every copy; tint and visibility
/// are per renderer. The host draws each live renderer of <see cref="WorldSystem.Renderers"/>
/// whose <see cref="IsDrawn"/> is true, with <see cref="Positions"/>/<see cref="Normals"/> (which
/// for a <see cref="SkinnedMeshRenderer"/> are its own deformed copies) and the mesh's colours and indices.
/// </summary>
public class MeshRenderer : Component
{
    /// <summary>The geometry, shared.</summary>
    public Mesh? Mesh;

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Tint = Color.White;

    /// <summary>False hides the mesh while the object stays active.</summary>
    public bool Visible = true;

    /// <summary>True when the host should draw it this frame.</summary>
    public bool IsDrawn => Visible && Mesh is not null && IsActiveAndEnabled;

    /// <summary>The vertex positions to draw, in the mesh's units.</summary>
    public virtual ReadOnlySpan<Vector3> Positions => Mesh is null ? default : Mesh.Positions;

    /// <summary>The vertex normals to draw.</summary>
    public virtual ReadOnlySpan<Vector3> Normals => Mesh is null ? default : Mesh.Normals;

    /// <summary>
    /// Changes whenever <see cref="Positions"/> or <see cref="Normals"/> change; for a plain renderer
    /// it is the mesh's version, for a skinned one its own counter.
    /// </summary>
    public virtual long GeometryVersion => Mesh?.Version ?? 0;

    /// <summary>The box around the drawn positions, in the object's space.</summary>
    public virtual Bounds LocalBounds => Mesh?.Bounds ?? Bounds.Empty;

    /// <summary>The box around the drawn mesh in world space.</summary>
    public Bounds WorldBounds => LocalBounds.Transformed(Transform.LocalToWorld);

    protected internal sealed override void OnEnable() => Runtime.World.Renderers.Add(this);

    protected internal sealed override void OnDisable() => Runtime.World.Renderers.Remove(this);
}
