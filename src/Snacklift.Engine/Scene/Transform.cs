using System.Numerics;
using Snacklift.Engine.Mathematics;

namespace Snacklift.Engine.Scene;

/// <summary>
/// Position, rotation and scale of a game object, relative to its parent.
/// The world is right-handed with +Y up. An object's local +Z axis is its forward and +Y its up;
/// its right is therefore local −X (a character facing the camera holds its right hand on the
/// viewer's left). Euler angles follow <see cref="Angles"/>.
/// </summary>
public class Transform
{
    // An array of its own, sized as children come (most objects are leaves).
    private Transform[] children = [];
    private int childCount;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // The slot of the world matrix in the runtime's cache, taken on the first read, handed back
    // when the object is destroyed; 0 for none.
    private int worldSlot;

    internal Transform(GameObject gameObject)
    {
        GameObject = gameObject;
    }

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    /// <summary>The children in sibling order, as a view that follows their changes; loops that run every frame use <see cref="ChildCount"/> and <see cref="GetChild"/>.</summary>
    public IReadOnlyList<Transform> Children => new ChildList(this);

    public int ChildCount => childCount;

    /// <summary>Position relative to the parent.</summary>
    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Touch();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            Touch();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Touch();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Angles.FromRotation(localRotation);
        set => LocalRotation = Angles.ToRotation(value);
    }

    /// <summary>The matrix from this object's space to world space (row vectors: world = local × matrix).</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            var runtime = GameObject.Runtime;
            var cache = runtime.WorldMatrices;
            if (worldSlot == 0)
            {
                if (GameObject.IsDestroyed)
                {
                    // A destroyed object's matrix is worked out on each read: it holds no slot.
                    return ComputeLocalToWorld();
                }

                worldSlot = cache.Take();
            }

            var stamp = runtime.TransformStamp;
            if (cache.TryGet(worldSlot, stamp, out var world))
            {
                return world;
            }

            // The parent's read may take a slot and grow the table: the slot is written after it.
            world = ComputeLocalToWorld();
            cache.Set(worldSlot, stamp, world);
            return world;
        }
    }

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>Position in world space.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    /// <summary>Rotation in world space.</summary>
    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World rotation as Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Angles.FromRotation(Rotation);
        set => Rotation = Angles.ToRotation(value);
    }

    /// <summary>Scale in world space, ignoring any shear that rotated parents add.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    /// <summary>The local +Z axis in world space.</summary>
    public Vector3 Forward => Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Rotation));

    /// <summary>The local +Y axis in world space.</summary>
    public Vector3 Up => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, Rotation));

    /// <summary>The object's right (local −X) in world space.</summary>
    public Vector3 Right => Vector3.Normalize(Vector3.Transform(-Vector3.UnitX, Rotation));

    /// <summary>Index among the parent's children; later siblings draw over earlier ones.</summary>
    public int SiblingIndex => Parent is { } parent ? Array.IndexOf(parent.children, this, 0, parent.childCount) : GameObject.Runtime.ActiveScene.IndexOfRoot(GameObject);

    public Transform GetChild(int index) => (uint)index < (uint)childCount
        ? children[index]
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"'{GameObject.Name}' has {childCount} children.");

    /// <summary>The direct child named <paramref name="name"/>, or a descendant when the name is a path "a/b/c".</summary>
    public Transform? Find(string name)
    {
        var current = this;
        foreach (var part in name.Split('/'))
        {
            Transform? next = null;
            for (var i = 0; i < current.ChildCount; i++)
            {
                var child = current.children[i];
                if (child.GameObject.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>True when this transform is <paramref name="other"/> or lies below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Attaches this transform to <paramref name="parent"/> (null: to the scene root). With
    /// <paramref name="worldPositionStays"/> the world position, rotation and size are kept and the
    /// local values change; without it the local values are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant '{parent.GameObject.Name}'.");
        }

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        Parent?.RemoveChild(this);
        var wasRoot = Parent is null;
        Parent = parent;
        parent?.AddChild(this);
        GameObject.Runtime.HierarchyStamp++;
        GameObject.OnParentChanged(wasRoot);
        Touch();

        if (worldPositionStays)
        {
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(
                SafeDivide(worldScale.X, parentScale.X),
                SafeDivide(worldScale.Y, parentScale.Y),
                SafeDivide(worldScale.Z, parentScale.Z));
            Position = worldPosition;
        }
    }

    /// <summary>Moves this transform to the end of its parent's children, so it draws over its siblings.</summary>
    public void SetAsLastSibling()
    {
        if (Parent is null)
        {
            return;
        }

        Parent.RemoveChild(this);
        Parent.AddChild(this);
        Touch();
    }

    /// <summary>Turns the transform so its forward axis points at <paramref name="target"/> (world), keeping up near <paramref name="worldUp"/>.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var forward = target - Position;
        if (forward.LengthSquared() < 1e-12f)
        {
            return;
        }

        Rotation = LookRotation(Vector3.Normalize(forward), worldUp ?? Vector3.UnitY);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    /// <summary>A rotation whose forward (+Z) is <paramref name="forward"/> and whose up is as close to <paramref name="up"/> as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        if (x.LengthSquared() < 1e-10f)
        {
            x = Vector3.Cross(MathF.Abs(z.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, z);
        }

        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        var basis = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>A point from this object's space into world space.</summary>
    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    /// <summary>A world point into this object's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    internal void SetLocalValues(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        localPosition = position;
        localRotation = rotation;
        localScale = scale;
        Touch();
    }

    internal Vector3 StoredLocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Touch();
        }
    }

    /// <summary>Makes room for <paramref name="count"/> children (a copy knows how many its original has).</summary>
    internal void ReserveChildren(int count)
    {
        if (count > children.Length)
        {
            Array.Resize(ref children, count);
        }
    }

    /// <summary>Hands the world matrix slot back to the runtime (the object is destroyed).</summary>
    internal void ReleaseWorldCache()
    {
        if (worldSlot != 0)
        {
            GameObject.Runtime.WorldMatrices.Release(worldSlot);
            worldSlot = 0;
        }
    }

    internal void DetachForDestroy()
    {
        Parent?.RemoveChild(this);
        Parent = null;
        GameObject.Runtime.HierarchyStamp++;
        Touch();
    }

    private void AddChild(Transform child)
    {
        if (childCount == children.Length)
        {
            Array.Resize(ref children, Math.Max(2, childCount * 2));
        }

        children[childCount++] = child;
    }

    private void RemoveChild(Transform child)
    {
        var index = Array.IndexOf(children, child, 0, childCount);
        if (index < 0)
        {
            return;
        }

        childCount--;
        Array.Copy(children, index + 1, children, index, childCount - index);
        children[childCount] = null!;
    }

    private Matrix4x4 ComputeLocalToWorld()
    {
        var local = Matrix4x4.CreateScale(localScale)
            * Matrix4x4.CreateFromQuaternion(localRotation)
            * Matrix4x4.CreateTranslation(LocalPosition);
        return Parent is null ? local : local * Parent.LocalToWorld;
    }

    /// <summary>Marks every cached world matrix of the runtime stale.</summary>
    protected void Touch() => GameObject.Runtime.TransformStamp++;

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    /// <summary>The children of a transform as a read-only list that follows their changes.</summary>
    private sealed class ChildList(Transform owner) : IReadOnlyList<Transform>
    {
        public int Count => owner.childCount;

        public Transform this[int index] => owner.GetChild(index);

        public IEnumerator<Transform> GetEnumerator()
        {
            for (var i = 0; i < owner.childCount; i++)
            {
                yield return owner.children[i];
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
