using System.Numerics;
using Snacklift.Engine.Mathematics;
using Snacklift.Engine.Routines;
using Snacklift.Engine.Scene;

namespace Snacklift.Toolkit.Animation;

public sealed partial class TransformOperation
{
    /// <summary>Turns the world rotation to <paramref name="target"/>'s, followed every frame, over <paramref name="second"/> seconds.</summary>
    public void RotationInTime(Transform target, float second) => StartRotation(Rotate(target, default, second));

    /// <summary>Turns the world rotation to the Euler angles <paramref name="target"/> (degrees, the transforms' own convention) over <paramref name="second"/> seconds.</summary>
    public void RotationInTimeWithVector(Vector3 target, float second) => StartRotation(Rotate(null, Angles.ToRotation(target), second));

    private IEnumerator<Wait> Rotate(Transform? target, Quaternion fixedRotation, float second)
    {
        var rate = 1f / second;
        var index = 0f;
        var start = t.Rotation;
        do
        {
            if (Gone)
            {
                DestroyRunner();
                yield break;
            }

            // Normalized linear interpolation, along the shorter way round.
            t.Rotation = Quaternion.Lerp(start, target?.Rotation ?? fixedRotation, Math.Clamp(index, 0f, 1f));
            index += rate * FrameSeconds;
            yield return Wait.NextFrame;
        }
        while (index < 1f);

        if (Gone)
        {
            DestroyRunner();
            yield break;
        }

        t.Rotation = target?.Rotation ?? fixedRotation;
        rotationAction?.a?.Invoke();
    }
}
