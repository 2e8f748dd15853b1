using System.Numerics;

namespace Snacklift.Engine.Scene;

/// <summary>
/// A transform's world matrix as it was at a transform stamp. Kept apart from the transform and
/// handed back to the runtime when its object is destroyed, so objects made and gone often (a gain
/// number every lift) carry no matrix of their own: the next transform that is read takes it.
/// </summary>
internal sealed class WorldMatrixCache
{
    /// <summary>The world matrix (row vectors) as of <see cref="Stamp"/>.</summary>
    public Matrix4x4 World;

    /// <summary>The runtime's transform stamp <see cref="World"/> was computed at; −1 for none.</summary>
    public long Stamp = -1;
}
