using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Mathematics;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.World;

/// <summary>
/// A view of the world from its object, looking along the object's forward (+Z) with the
/// object's up as up. Screen points are in pixels of <see cref="Runtime.Screen"/>, x to the right
/// and y downwards like the input's; their z is the distance in front of the camera along its
/// forward, in world units. Matrices use System.Numerics' row vectors and its right-handed,
/// 0..1-depth conventions.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView = 60f;

    /// <summary>True for a parallel (orthographic) projection.</summary>
    public bool Orthographic;

    /// <summary>Half the height of the view in world units (orthographic).</summary>
    public float OrthographicSize = 5f;

    /// <summary>Distance of the near clipping plane, in world units.</summary>
    public float NearClip = 0.1f;

    /// <summary>Distance of the far clipping plane, in world units.</summary>
    public float FarClip = 1000f;

    /// <summary>What the host clears the view to.</summary>
    public Color BackgroundColor = new(0.2f, 0.22f, 0.26f);

    /// <summary>Candidates for <see cref="Main"/>; the first live main camera wins.</summary>
    public bool IsMain = true;

    /// <summary>Width over height of the screen.</summary>
    public float Aspect => Runtime.Screen.Height > 0 ? Runtime.Screen.Width / (float)Runtime.Screen.Height : 1f;

    /// <summary>The camera's right (its object's −X) in world space.</summary>
    public Vector3 Right => Vector3.Transform(-Vector3.UnitX, Transform.Rotation);

    /// <summary>World to camera space (x right, y up, looking down −z).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var rotation = Transform.Rotation;
            var right = Vector3.Transform(-Vector3.UnitX, rotation);
            var up = Vector3.Transform(Vector3.UnitY, rotation);
            var back = Vector3.Transform(-Vector3.UnitZ, rotation);
            var eye = Transform.Position;
            return new Matrix4x4(
                right.X, up.X, back.X, 0,
                right.Y, up.Y, back.Y, 0,
                right.Z, up.Z, back.Z, 0,
                -Vector3.Dot(right, eye), -Vector3.Dot(up, eye), -Vector3.Dot(back, eye), 1);
        }
    }

    /// <summary>Camera space to clip space, with the screen's aspect.</summary>
    public Matrix4x4 ProjectionMatrix => Orthographic
        ? Matrix4x4.CreateOrthographic(2 * OrthographicSize * Aspect, 2 * OrthographicSize, NearClip, FarClip)
        : Matrix4x4.CreatePerspectiveFieldOfView(Math.Clamp(FieldOfView, 0.01f, 179.99f) * Angles.DegreesToRadians, Aspect, NearClip, FarClip);

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>The main camera of <paramref name="runtime"/>: the first live camera marked <see cref="IsMain"/>, or null.</summary>
    public static Camera? Main(Runtime runtime) => runtime.World.MainCamera;

    /// <summary>Where <paramref name="worldPoint"/> appears: pixels (y down) and, in z, its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var view = Vector3.Transform(worldPoint, ViewMatrix);
        var depth = -view.Z;
        var (halfWidth, halfHeight) = HalfExtentsAt(depth);
        var ndcX = halfWidth == 0 ? 0 : view.X / halfWidth;
        var ndcY = halfHeight == 0 ? 0 : view.Y / halfHeight;
        return new Vector3((ndcX + 1) / 2 * Runtime.Screen.Width, (1 - ndcY) / 2 * Runtime.Screen.Height, depth);
    }

    /// <summary>The world point seen at pixel (x, y) (y down) at the distance z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPixelsWithDepth)
    {
        var depth = screenPixelsWithDepth.Z;
        var (halfWidth, halfHeight) = HalfExtentsAt(depth);
        var (ndcX, ndcY) = ToNdc(screenPixelsWithDepth.X, screenPixelsWithDepth.Y);
        var rotation = Transform.Rotation;
        return Transform.Position
            + (Vector3.Transform(-Vector3.UnitX, rotation) * (ndcX * halfWidth))
            + (Vector3.Transform(Vector3.UnitY, rotation) * (ndcY * halfHeight))
            + (Vector3.Transform(Vector3.UnitZ, rotation) * depth);
    }

    /// <summary>The ray from the near plane through pixel <paramref name="screenPixels"/> (y down) into the world.</summary>
    public Ray ScreenPointToRay(Vector2 screenPixels)
    {
        var origin = ScreenToWorldPoint(new Vector3(screenPixels, NearClip));
        var direction = Orthographic
            ? Transform.Forward
            : ScreenToWorldPoint(new Vector3(screenPixels, NearClip + 1)) - origin;
        return new Ray(origin, direction);
    }

    protected internal override void OnEnable() => Runtime.World.Cameras.Add(this);

    protected internal override void OnDisable() => Runtime.World.Cameras.Remove(this);

    /// <summary>Half the visible width and height at <paramref name="depth"/> in front of the camera.</summary>
    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float depth)
    {
        var halfHeight = Orthographic
            ? OrthographicSize
            : depth * MathF.Tan(Math.Clamp(FieldOfView, 0.01f, 179.99f) * Angles.DegreesToRadians / 2);
        return (halfHeight * Aspect, halfHeight);
    }

    private (float X, float Y) ToNdc(float x, float y)
    {
        var width = Math.Max(1, Runtime.Screen.Width);
        var height = Math.Max(1, Runtime.Screen.Height);
        return ((x / width * 2) - 1, 1 - (y / height * 2));
    }
}
