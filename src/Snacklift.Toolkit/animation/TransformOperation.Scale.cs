using System.Numerics;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Routines;
using Snacklift.Engine.Scene;

namespace Snacklift.Toolkit.Animation;

public sealed partial class TransformOperation
{
    /// <summary>Scales the local scale to <paramref name="target"/>'s, followed every frame, over <paramref name="second"/> seconds.</summary>
    public void ScaleInTime(Transform target, float second) => StartScale(Scale(target, default, second));

    /// <summary>
    /// Scales the local scale to <paramref name="target"/> over <paramref name="second"/> seconds.
    /// On a runner whose object no longer exists it logs "destroy obj " and the transform's name instead.
    /// </summary>
    public void ScaleInTime_Vector(Vector3 target, float second)
    {
        if (GameObject.IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            Log.Write("destroy obj " + (t is null ? "" : t.GameObject.Name));
            DestroyRunner();
            return;
        }

        StartScale(Scale(null, target, second));
    }

    /// <summary>Pulses the local scale out to <paramref name="target"/>'s and back, each half in half of <paramref name="second"/>, again and again.</summary>
    public void LoopScaleInTime(Transform target, float second) => StartScale(Pulse(target, default, second));

    /// <summary>Pulses the local scale out to <paramref name="target"/> and back, each half in half of <paramref name="second"/>, again and again.</summary>
    public void LoopScaleInTimeWithVector(Vector3 target, float second) => StartScale(Pulse(null, target, second));

    private IEnumerator<Wait> Scale(Transform? target, Vector3 scale, float second)
    {
        var rate = 1f / second;
        var index = 0f;
        var start = t.LocalScale;
        do
        {
            if (Gone)
            {
                DestroyRunner();
                yield break;
            }

            t.LocalScale = start + (((target?.LocalScale ?? scale) - start) * Math.Clamp(index, 0f, 1f));
            index += rate * FrameSeconds;
            yield return Wait.NextFrame;
        }
        while (index < 1f);

        if (Gone)
        {
            DestroyRunner();
            yield break;
        }

        t.LocalScale = target?.LocalScale ?? scale;
        scaleAction?.a?.Invoke();
    }

    private IEnumerator<Wait> Pulse(Transform? target, Vector3 scale, float second)
    {
        var run = scaleRuns;
        var rate = 2f / second;
        var index = 0f;
        var origin = t.LocalScale;
        do
        {
            if (Gone)
            {
                DestroyRunner();
                yield break;
            }

            t.LocalScale = origin + (((target?.LocalScale ?? scale) - origin) * Math.Clamp(index, 0f, 1f));
            index += rate * FrameSeconds;
            yield return Wait.NextFrame;
        }
        while (index < 1f);

        index = 0f;
        var start = t.LocalScale;
        do
        {
            if (Gone)
            {
                DestroyRunner();
                yield break;
            }

            t.LocalScale = start + ((origin - start) * Math.Clamp(index, 0f, 1f));
            index += rate * FrameSeconds;
            yield return Wait.NextFrame;
        }
        while (index < 1f);

        if (Gone)
        {
            DestroyRunner();
            yield break;
        }

        t.LocalScale = origin;
        scaleAction?.a?.Invoke();

        // Again, unless the callback started something else on the scale channel.
        if (run == scaleRuns)
        {
            StartScale(Pulse(target, scale, second));
        }
    }
}
