using System.Numerics;
using Snacklift.Engine.Routines;
using Snacklift.Engine.Scene;

namespace Snacklift.Toolkit.Animation;

public sealed partial class TransformOperation
{
    /// <summary>
    /// Moves the world position through <paramref name="targets"/>' positions in order at a constant
    /// speed, the whole path in <paramref name="second"/> seconds; with <paramref name="isLookAt"/>
    /// the transform faces the point it heads for, with <paramref name="isLoop"/> it starts again
    /// from where it ended after every lap.
    /// </summary>
    public void MoveInPath(Transform[] targets, float second, bool isLookAt, bool isLoop) =>
        StartMove(Path(new PathPoints(t, targets, null), second, isLookAt, isLoop));

    /// <summary>Moves the world position through the points <paramref name="targets"/> (see <see cref="MoveInPath(Transform[], float, bool, bool)"/>).</summary>
    public void MoveInPathWithVector(Vector3[] targets, float second, bool isLookAt, bool isLoop) =>
        StartMove(Path(new PathPoints(t, null, targets), second, isLookAt, isLoop));

    private IEnumerator<Wait> Path(PathPoints points, float second, bool isLookAt, bool isLoop)
    {
        var run = moveRuns;
        var count = points.Count;

        // Segment lengths are measured once, at the start; the points themselves are read afresh.
        var lengths = new float[count];
        var total = 0f;
        for (var k = 0; k < count; k++)
        {
            lengths[k] = Vector3.Distance(points[k], points[k + 1]);
            total += lengths[k];
        }

        if (total > 0f)
        {
            for (var k = 0; k < count; k++)
            {
                // Each segment takes its share of the time by its share of the length.
                var rate = 1f / second / (lengths[k] / total);
                var index = 0f;
                var segmentStart = points[k];
                do
                {
                    if (Gone)
                    {
                        DestroyRunner();
                        yield break;
                    }

                    var next = points[k + 1];
                    t.Position = segmentStart + ((next - segmentStart) * Math.Clamp(index, 0f, 1f));
                    if (isLookAt)
                    {
                        t.LookAt(next);
                    }

                    index += rate * FrameSeconds;
                    yield return Wait.NextFrame;
                }
                while (index < 1f);
            }
        }
        else
        {
            // Nowhere to go: at the last point at once, complete on the next frame.
            if (count > 0)
            {
                t.Position = points[count];
            }

            yield return Wait.NextFrame;
        }

        if (Gone)
        {
            DestroyRunner();
            yield break;
        }

        if (count > 0)
        {
            t.Position = points[count];
        }

        pathAction?.a?.Invoke();

        // The next lap, unless the callback started something else on the move channel.
        if (isLoop && run == moveRuns)
        {
            StartMove(Path(points.Restarted(t), second, isLookAt, isLoop));
        }
    }

    /// <summary>
    /// The points of a path: the moving transform itself (or, for fixed points, where it stood at
    /// the start) followed by the targets.
    /// </summary>
    private readonly struct PathPoints(Transform self, Transform[]? transforms, Vector3[]? fixedPoints)
    {
        private readonly Vector3 origin = self.Position;

        public int Count => transforms?.Length ?? fixedPoints?.Length ?? 0;

        public Vector3 this[int index] => index == 0
            ? (transforms is null ? origin : self.Position)
            : (transforms is null ? fixedPoints![index - 1] : transforms[index - 1].Position);

        public PathPoints Restarted(Transform from) => new(from, transforms, fixedPoints);
    }
}
