using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Toolkit;

/// <summary>
/// Drags its object (which has a collider) with the pointer, in the plane of its own z: on both
/// axes or locked to one, each bounded by optional markers whose world x or y it may not pass.
/// The pointer is mapped to the world by <see cref="cam"/> at the object's own distance from the
/// camera, so the object stays under the pointer with a perspective camera as with an orthographic one.
/// </summary>
public sealed class Drag2D : Component, IColliderDownHandler, IColliderDragHandler, IColliderUpHandler
{
    /// <summary>Which axes follow the pointer.</summary>
    public enum DragType
    {
        Both = 0,
        xAxis = 1,
        yAxis = 2,
    }

    /// <summary>The camera that maps the pointer into the world.</summary>
    public Camera cam = null!;

    /// <summary>Which axes follow the pointer.</summary>
    public DragType type;

    /// <summary>Optional markers: the object's world x stays within minX's and maxX's, its y within minY's and maxY's.</summary>
    public Transform? minX;

    public Transform? maxX;

    public Transform? minY;

    public Transform? maxY;

    /// <summary>A drag is in progress.</summary>
    public bool isDrag;

    /// <summary>The pointer's world position minus the object's at the start of the drag.</summary>
    public Vector3 clickOffset;

    private Transform t = null!;

    protected override void Awake() => t = Transform;

    public void OnColliderDown()
    {
        isDrag = true;
        clickOffset = PointerInWorld() - t.Position;
    }

    public void OnColliderDrag()
    {
        var p = PointerInWorld();
        var x = p.X - clickOffset.X;
        if (minX is not null && x < minX.Position.X)
        {
            x = minX.Position.X;
        }

        if (maxX is not null && x > maxX.Position.X)
        {
            x = maxX.Position.X;
        }

        var y = p.Y - clickOffset.Y;
        if (minY is not null && y < minY.Position.Y)
        {
            y = minY.Position.Y;
        }

        if (maxY is not null && y > maxY.Position.Y)
        {
            y = maxY.Position.Y;
        }

        t.Position = new Vector3(x, y, p.Z - clickOffset.Z);
    }

    public void OnColliderUp() => isDrag = false;

    /// <summary>The pointer in the world with the axis locks applied and the object's own z.</summary>
    private Vector3 PointerInWorld()
    {
        var position = t.Position;
        var depth = cam.WorldToScreenPoint(position).Z;
        var p = cam.ScreenToWorldPoint(new Vector3(Runtime.Input.PointerPosition, depth));
        if (type == DragType.yAxis)
        {
            p.X = position.X;
        }
        else if (type == DragType.xAxis)
        {
            p.Y = position.Y;
        }

        p.Z = position.Z;
        return p;
    }
}
