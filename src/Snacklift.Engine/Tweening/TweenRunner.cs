using System.Numerics;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.Tweening;

/// <summary>Makes and steps tweens, once per frame, in the order they were made.</summary>
public sealed class TweenRunner
{
    private readonly Runtime runtime;
    private readonly List<Tween> tweens = [];

    internal TweenRunner(Runtime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>Number of tweens still running.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in tweens)
            {
                if (tween.IsActive)
                {
                    count++;
                }
            }

            return count;
        }
    }

    internal double Now => runtime.Time.Time;

    /// <summary>How early a tween may end and still count as on time (see <see cref="Timing.GameTime.Tolerance"/>).</summary>
    internal double Tolerance => runtime.Time.Tolerance;

    internal long Frame => runtime.Time.FrameCount;

    /// <summary>A float tween from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>,
    /// delivering each value to <paramref name="onUpdate"/>. Default easing: <see cref="Ease.OutQuad"/>.</summary>
    public Tween Float(float from, float to, float seconds, Action<float>? onUpdate = null) =>
        Add(new Tween(this, from, to, seconds, onUpdate));

    /// <summary>
    /// Plays <paramref name="tween"/>, a float tween of this runner, again: from <paramref name="from"/>
    /// to <paramref name="to"/> over <paramref name="seconds"/> from now, with its callbacks, ease and
    /// link, as a new tween made now would play. A running one starts over (its completion does not
    /// run for the play cut short). For a tween played again and again (a lift's fill), so each play
    /// makes no new record.
    /// </summary>
    /// <exception cref="ArgumentException"><paramref name="tween"/> is not a float tween.</exception>
    public Tween Restart(Tween tween, float from, float to, float seconds)
    {
        if (tween.GetType() != typeof(Tween))
        {
            throw new ArgumentException("Only a float tween plays again.", nameof(tween));
        }

        tween.Rewind(this, from, to, seconds);
        return tween.IsListed ? tween : Add(tween);
    }

    /// <summary>Moves <paramref name="target"/> to the world position <paramref name="worldPosition"/> over <paramref name="seconds"/>.</summary>
    public Tween Move(Transform target, Vector3 worldPosition, float seconds) =>
        Add(new MoveTween(this, target, worldPosition, seconds));

    internal void Run()
    {
        var now = runtime.Time.Time;
        var frame = runtime.Time.FrameCount;
        var finished = false;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsActive)
            {
                finished = true;
                continue;
            }

            if (tween.StartFrame >= frame)
            {
                continue;
            }

            try
            {
                tween.Step(now, Tolerance);
            }
            catch (Exception error) when (runtime.CatchErrors)
            {
                runtime.ReportError(null, "tween", error);
                tween.Kill();
            }

            finished |= !tween.IsActive;
        }

        if (finished)
        {
            tweens.RemoveAll(static t =>
            {
                if (t.IsActive)
                {
                    return false;
                }

                t.IsListed = false;
                return true;
            });
        }
    }

    /// <summary>The first game time after <paramref name="after"/> at which a running tween reaches its end; null when none.</summary>
    internal double? NextEnd(double after)
    {
        double? next = null;
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            var end = tween.StartTime + tween.Duration;
            if (tween.IsActive && end > after && (next is null || end < next))
            {
                next = end;
            }
        }

        return next;
    }

    internal void KillLinkedTo(List<GameObject> destroyed)
    {
        foreach (var tween in tweens)
        {
            if (tween.Link is { IsDestroyed: true })
            {
                tween.Kill();
            }
        }
    }

    private Tween Add(Tween tween)
    {
        tween.IsListed = true;
        tweens.Add(tween);
        return tween;
    }
}
