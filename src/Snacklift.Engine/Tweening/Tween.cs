using Snacklift.Engine.Scene;

namespace Snacklift.Engine.Tweening;

/// <summary>
/// A value moving from <see cref="From"/> to <see cref="To"/> over a number of seconds of game time
/// (paused while the time scale is 0). Each step delivers the eased value to the update callback;
/// the step that reaches the duration delivers exactly <see cref="To"/>, then completes.
/// A tween is stepped from the frame after it was made. <see cref="Kill"/> ends it without completion.
/// </summary>
public class Tween
{
    private Action<float>? onUpdate;
    private Action? onComplete;

    internal Tween(TweenRunner runner, float from, float to, float seconds, Action<float>? onUpdate)
    {
        From = from;
        To = to;
        Duration = Math.Max(0f, seconds);
        Value = from;
        this.onUpdate = onUpdate;
        StartTime = runner.Now;
        StartFrame = runner.Frame;
    }

    public float From { get; private set; }

    public float To { get; private set; }

    /// <summary>Length in seconds of game time.</summary>
    public float Duration { get; private set; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>The value delivered last (the start value before the first step).</summary>
    public float Value { get; private set; }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>The object whose destruction kills this tween, if any.</summary>
    public GameObject? Link { get; private set; }

    internal double StartTime { get; private set; }

    internal long StartFrame { get; private set; }

    /// <summary>True while the tween is on its runner's list (from its start until the runner drops it, finished).</summary>
    internal bool IsListed { get; set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Adds a callback run with each new value (after the value callbacks given so far).</summary>
    public Tween OnUpdate(Action<float> callback)
    {
        onUpdate += callback;
        return this;
    }

    /// <summary>Adds a callback run once when the tween reaches its end (not when killed).</summary>
    public Tween OnComplete(Action callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Kills the tween when <paramref name="gameObject"/> is destroyed.</summary>
    public Tween SetLink(GameObject gameObject)
    {
        Link = gameObject;
        return this;
    }

    /// <summary>Starts over, from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>, from the runner's now.</summary>
    internal void Rewind(TweenRunner runner, float from, float to, float seconds)
    {
        From = from;
        To = to;
        Duration = Math.Max(0f, seconds);
        Value = from;
        StartTime = runner.Now;
        StartFrame = runner.Frame;
        IsActive = true;
        IsComplete = false;
    }

    /// <summary>Stops the tween where it is; its completion does not run.</summary>
    public void Kill() => IsActive = false;

    /// <summary>Delivers <paramref name="value"/>: the update callbacks by default.</summary>
    protected virtual void Apply(float value) => onUpdate?.Invoke(value);

    /// <param name="now">Game time in seconds.</param>
    /// <param name="tolerance">How early, in seconds, the end may come and still count as on time.</param>
    internal void Step(double now, double tolerance)
    {
        var elapsed = now - StartTime;
        var done = elapsed >= Duration - tolerance;
        var t = done ? 1f : (float)(elapsed / Duration);
        Value = done ? To : From + ((To - From) * Easing.Apply(Ease, t));
        Apply(Value);
        if (!done || !IsActive)
        {
            return;
        }

        IsActive = false;
        IsComplete = true;
        onComplete?.Invoke();
    }
}
