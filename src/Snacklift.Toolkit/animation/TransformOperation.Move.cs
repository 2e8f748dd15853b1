using System.Numerics;
using Snacklift.Engine.Routines;
using Snacklift.Engine.Scene;

namespace Snacklift.Toolkit.Animation;

public sealed partial class TransformOperation
{
    /// <summary>Moves the world position to <paramref name="targer"/>'s, followed every frame, over <paramref name="second"/> seconds.</summary>
    public void MoveInTime(Transform targer, float second) => StartMove(Move(targer, default, local: false, second));

    /// <summary>Moves the world position to the point <paramref name="targer"/> over <paramref name="second"/> seconds.</summary>
    public void MoveInTimeWithVector(Vector3 targer, float second) => StartMove(Move(null, targer, local: false, second));

    /// <summary>Moves the local position to <paramref name="targer"/> over <paramref name="second"/> seconds.</summary>
    public void LocalMoveInTimeWithVector(Vector3 targer, float second) => StartMove(Move(null, targer, local: true, second));

    /// <summary>
    /// Jumps to <paramref name="target"/>'s position in an arc over <paramref name="second"/> seconds:
    /// the height is lifted by its own value × the jump curve × <paramref name="jumpValue"/>.
    /// </summary>
    public void JumpInTime(Transform target, float second, float jumpValue) => StartMove(Jump(target, default, second, jumpValue));

    /// <summary>Jumps to the point <paramref name="target"/> in an arc (see <see cref="JumpInTime(Transform, float, float)"/>).</summary>
    public void JumpInTimeWithVector(Vector3 target, float second, float jumpValue) => StartMove(Jump(null, target, second, jumpValue));

    private IEnumerator<Wait> Move(Transform? target, Vector3 point, bool local, float second)
    {
        var rate = 1f / second;
        var index = 0f;
        var start = local ? t.LocalPosition : t.Position;
        do
        {
            if (Gone)
            {
                DestroyRunner();
                yield break;
            }

            var to = target?.Position ?? point;
            var position = start + ((to - start) * Math.Clamp(index, 0f, 1f));
            if (local)
            {
                t.LocalPosition = position;
            }
            else
            {
                t.Position = position;
            }

            index += rate * FrameSeconds;
            yield return Wait.NextFrame;
        }
        while (index < 1f);

        if (Gone)
        {
            DestroyRunner();
            yield break;
        }

        if (local)
        {
            t.LocalPosition = point;
        }
        else
        {
            t.Position = target?.Position ?? point;
        }

        pathAction?.a?.Invoke();
    }

    private IEnumerator<Wait> Jump(Transform? target, Vector3 point, float second, float jumpValue)
    {
        var rate = 1f / second;
        var index = 0f;
        var start = t.Position;
        do
        {
            if (Gone)
            {
                DestroyRunner();
                yield break;
            }

            var p = start + (((target?.Position ?? point) - start) * Math.Clamp(index, 0f, 1f));
            t.Position = new Vector3(p.X, p.Y + (p.Y * JumpCurve.Evaluate(index) * jumpValue), p.Z);
            index += rate * FrameSeconds;
            yield return Wait.NextFrame;
        }
        while (index < 1f);

        if (Gone)
        {
            DestroyRunner();
            yield break;
        }

        t.Position = target?.Position ?? point;
        pathAction?.a?.Invoke();
    }
}
