using System.Numerics;
using Snacklift.Engine.Scene;

namespace Snacklift.Game.Content.Scene;

/// <summary>
/// Frames the character at every size. The camera pivot's scale is the size the framing aims at
/// (set at once on every bite and conversion); the follow point eases towards it along a
/// critically damped curve that starts and ends gently, so a conversion's shrink never jerks the
/// view back. The room grows with the character past the sizes it was built for, so the character
/// never stands through its back wall and the room keeps its shape: a character larger than
/// <see cref="RoomMultiple"/> times the room's own size looks that much larger and no more.
/// </summary>
public sealed class SizeFraming : Component
{
    /// <summary>Up to this size the room keeps its own size and the character visibly outgrows it.</summary>
    public const float RoomKeepsSizeUpTo = 2.5f;

    /// <summary>How many times the room's own size the character can look at most.</summary>
    public const float RoomMultiple = 3.5f;

    /// <summary>The pivot whose scale is the size aimed at (the eating loop's camera pivot).</summary>
    public Transform camPivot = null!;

    /// <summary>The point the camera follows; its local position is <see cref="framingPoint"/> times the eased size.</summary>
    public Transform camPoint = null!;

    /// <summary>The room, scaled about the character's feet.</summary>
    public Transform? room;

    /// <summary>The follow point at size 1, in metres from the character's feet.</summary>
    public Vector3 framingPoint;

    /// <summary>Seconds the eased size takes to come most of the way (the damped curve's time).</summary>
    public float smoothSeconds = 0.25f;

    private float size = 1f;
    private float speed;

    /// <summary>Game time of the last update: the spring covers the time since, at any frame step.</summary>
    private double lastUpdate;

    /// <summary>The framing: it eases on the frames that show it.</summary>
    protected override bool IsLook => true;

    /// <summary>The size the framing shows now (eased).</summary>
    public float Size => size;

    /// <summary>
    /// The room's scale for a framing of <paramref name="characterSize"/>: 1 up to
    /// <see cref="RoomKeepsSizeUpTo"/>, then growing so that the character's size over the room's
    /// rises smoothly towards <see cref="RoomMultiple"/> and never past it.
    /// </summary>
    public static float RoomScale(float characterSize)
    {
        if (characterSize <= RoomKeepsSizeUpTo)
        {
            return 1f;
        }

        const float Room = RoomMultiple - RoomKeepsSizeUpTo;
        var multiple = RoomMultiple - (Room * MathF.Exp(-(characterSize - RoomKeepsSizeUpTo) / Room));
        return characterSize / multiple;
    }

    protected override void Start()
    {
        size = camPivot.LocalScale.X;
        speed = 0f;
        lastUpdate = Time.Time;
        Apply();
    }

    protected override void Update()
    {
        var dt = (float)(Time.Time - lastUpdate);
        lastUpdate = Time.Time;
        if (dt <= 0f)
        {
            return;
        }

        // A critically damped spring towards the aimed size, stepped by its exact solution
        // (offset and speed decay by e^-x), so any cut of the time gives the same curve.
        var omega = 2f / MathF.Max(smoothSeconds, 1e-3f);
        var x = omega * dt;
        var decay = MathF.Exp(-x);
        var offset = size - camPivot.LocalScale.X;
        var push = (speed + (omega * offset)) * dt;
        speed = (speed - (omega * push)) * decay;
        size = camPivot.LocalScale.X + ((offset + push) * decay);
        Apply();
    }

    private void Apply()
    {
        camPoint.LocalPosition = framingPoint * size;
        if (room is not null)
        {
            room.LocalScale = new Vector3(RoomScale(size));
        }
    }
}
