using Snacklift.Engine.Timing;

namespace Snacklift.Engine.Running;

public sealed partial class Runtime
{
    /// <summary>
    /// Advances the manual clock by <paramref name="seconds"/>: in one frame, or (with
    /// <see cref="StepMode.AtDueTimes"/>) in frames cut at every due time, so that a step of any
    /// length plays what falls due within it exactly when it is due. Looks catch up on the step's
    /// last frame (see <see cref="Scene.Component.IsLook"/>). Allocates nothing per frame.
    /// </summary>
    public void Step(double seconds, StepMode mode)
    {
        if (mode == StepMode.OneFrame)
        {
            Step(seconds);
            return;
        }

        if (Clock is not ManualClock manual)
        {
            throw new InvalidOperationException("Step needs a runtime made with a ManualClock; the host calls Frame.");
        }

        if (seconds < 0 || !double.IsFinite(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A step is a finite number of seconds, 0 or more.");
        }

        if (paused)
        {
            // Paused, no time passes: one frame that only takes the input, as the window's.
            Step(seconds);
            return;
        }

        var end = Time.UnscaledTime + seconds;
        Time.Tolerance = GameTime.ExactTolerance;
        try
        {
            StepToDueTimes(manual, end);
        }
        finally
        {
            Time.Tolerance = GameTime.DueTolerance;
            ShowsThisFrame = true;
        }
    }

    private void StepToDueTimes(ManualClock manual, double end)
    {
        do
        {
            var now = Time.UnscaledTime;
            var (due, dueGame) = NextDue();
            double at;
            double game;

            // Work due a hair past the step's end is taken with it, rather than run a hair early on the next frame.
            var atDue = due <= end + GameTime.ExactTolerance && due - now <= Time.MaximumDeltaTime;
            if (atDue)
            {
                (at, game) = (due, dueGame);
            }
            else
            {
                at = end - now > Time.MaximumDeltaTime ? now + Time.MaximumDeltaTime : end;
                game = Time.GameTimeAt(at);
            }

            // A frame on a due time also takes what falls due within the usual tolerance after it
            // (rounding apart, the same moment); any other frame runs nothing ahead of its time.
            Time.Tolerance = atDue ? GameTime.DueTolerance : GameTime.ExactTolerance;
            ShowsThisFrame = at >= end;
            manual.Advance(Math.Max(0, at - now));
            lastRealSeconds = Clock.RealSeconds;
            RunFrame(0, at, game);
        }
        while (Time.UnscaledTime < end);
    }

    /// <summary>
    /// The real time (unscaled) of the next work due after now, with the game time that goes with
    /// it: delayed calls, game-time waits, tween ends and animation events by game time, real-time
    /// waits and async delays by real time. Infinity when nothing is due.
    /// </summary>
    private (double Unscaled, double Game) NextDue()
    {
        var time = Time;
        var unscaled = double.PositiveInfinity;
        var game = double.NaN;

        void ByGameTime(double? due)
        {
            if (due is { } at && at > time.Time + time.Tolerance)
            {
                var real = time.UnscaledTimeAt(at);
                if (real < unscaled)
                {
                    (unscaled, game) = (real, at);
                }
            }
        }

        void ByRealTime(double? due)
        {
            if (due is { } at && at > time.UnscaledTime + time.Tolerance && at < unscaled)
            {
                (unscaled, game) = (at, time.GameTimeAt(at));
            }
        }

        var gameAfter = time.Time + time.Tolerance;
        var realAfter = time.UnscaledTime + time.Tolerance;
        ByGameTime(Scheduler.NextDue(gameAfter));
        ByGameTime(Routines.NextDue(realTime: false, gameAfter));
        ByGameTime(Tweens.NextEnd(gameAfter));
        ByGameTime(World.NextAnimationEvent(time.Time));
        ByRealTime(Routines.NextDue(realTime: true, realAfter));
        ByRealTime(MainThread.NextDue(realAfter));
        return (unscaled, game);
    }
}
