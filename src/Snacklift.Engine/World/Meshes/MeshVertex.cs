using System.Numerics;
using Snacklift.Engine.Graphics;

namespace Snacklift.Engine.World;

/// <summary>One vertex as <see cref="MeshBuilder"/> hands it to a colouring or blend-shape function.</summary>
/// <param name="Index">The vertex's index in the built mesh.</param>
/// <param name="Position">Position in the mesh's units.</param>
/// <param name="Normal">Unit normal.</param>
/// <param name="Color">Vertex colour.</param>
/// <param name="Uv">Texture coordinate (0..1 across the part that made it).</param>
/// <param name="Part">The index of the part that made the vertex, in the order parts were added.</param>
/// <param name="Tag">The name given to that part with <see cref="MeshBuilder.Tag"/>, or null.</param>
public readonly record struct MeshVertex(int Index, Vector3 Position, Vector3 Normal, Color Color, Vector2 Uv, int Part, string? Tag);
