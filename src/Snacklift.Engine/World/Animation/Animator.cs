using System.Numerics;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.World;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on the transforms below its object.
/// Stepped by the runtime after tweens and before late updates. Playback follows the game clock:
/// a state's clip time is the game seconds since it was entered × <see cref="Speed"/> × the state's
/// speed, so a state entered during a frame starts from its beginning in that frame, and a run
/// reaches the same clip times at any frame step. A hidden or disabled animator does not step;
/// when it is shown again it starts over in the default state (unless <see cref="KeepStateOnDisable"/>,
/// when it goes on from where it was hidden).
/// <para>
/// Events fire when playback passes their time: every event passed in a step, in time order, also
/// several in one step at high speed and again on each loop; an event at time 0 fires on the first
/// step after its state begins. An event calls the method of its name on every component of the
/// animator's object (public or not, returning nothing, with no parameter or one int, float or
/// string parameter, which gets the event's matching argument). A name no component has is logged
/// once and skipped. Properties that any clip of the controller drives are written every step;
/// a clip that leaves one out puts it back at its resting value. A group-alpha track drives the
/// opacity of the <see cref="UI.CanvasGroup"/> on its object.
/// </para>
/// </summary>
public sealed partial class Animator : Component
{
    /// <summary>The states and triggers, shared.</summary>
    public AnimatorController? Controller;

    /// <summary>True to keep the state and time while hidden instead of starting over.</summary>
    public bool KeepStateOnDisable;

    [Wired] private float speed = 1f;

    private readonly EventReceivers receivers = new();
    private ChannelLayout? layout;
    private Transform?[] targets = [];
    private Vector3[] restPositions = [];
    private Quaternion[] restRotations = [];
    private Vector3[] restScales = [];
    private UI.CanvasGroup?[] groups = [];
    private Pose pose = new(0);
    private Pose fadingPose = new(0);
    private Playback current;
    private Playback previous;
    private bool fading;
    private double fadeLength;
    private bool started;

    /// <summary>Game time at which the animator was last shown: where a default state entered on its first step begins.</summary>
    private double shownAt;
    private int generation;
    private HashSet<string>? reported;

    /// <summary>Multiplies the playback rate (1 normal, 2 twice as fast, 0 holds). Finite and 0 or more; a change counts from now.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            if (!float.IsFinite(value) || value < 0)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The animator speed on '{GameObject.Name}' is a finite number of 0 or more.");
            }

            if (value != speed && started)
            {
                // Where playback is now at the old speed becomes the start of the new one.
                var now = Runtime.Time.Time;
                current = Reanchor(current, now);
                previous = Reanchor(previous, now);
            }

            speed = value;
        }
    }

    /// <summary>The state playing, or being blended to during a cross-fade; "" without one.</summary>
    public string CurrentStateName => EnsureStarted() ? current.State?.Name ?? "" : "";

    /// <summary>True while a cross-fade blends the previous state out.</summary>
    public bool IsInTransition => EnsureStarted() && fading;

    /// <summary>The length in seconds (at speed 1) of the current state's clip; 0 without one.</summary>
    public float CurrentClipLength => EnsureStarted() ? current.State?.Clip?.Length ?? 0 : 0;

    /// <summary>Seconds into the current state's clip (within one loop).</summary>
    public float CurrentStateTime => EnsureStarted() ? (float)current.Time : 0;

    /// <summary>Time in the current state as a fraction of its clip's length; the whole part counts finished loops.</summary>
    public float NormalizedTime
    {
        get
        {
            var length = CurrentClipLength;
            return length > 0 ? (float)((current.Loops * (double)length) + current.Time) / length : 0;
        }
    }

    public bool IsInState(string stateName) => CurrentStateName == stateName;

    /// <summary>Goes to <paramref name="stateName"/> at once and plays it from <paramref name="normalizedTime"/> (0 = its start).</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var state = Resolve(stateName);
        if (state is not null)
        {
            var length = state.Clip?.Length ?? 0;
            Enter(state, Math.Clamp(normalizedTime, 0f, 1f) * length);
        }
    }

    /// <summary>
    /// Blends from what plays now to <paramref name="stateName"/>, which plays from its start; the
    /// blend lasts <paramref name="normalizedTransitionDuration"/> × that state's clip length. A
    /// cross-fade to the state already being blended to changes nothing.
    /// </summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration)
    {
        var state = Resolve(stateName);
        if (state is null || (fading && current.State == state))
        {
            return;
        }

        BlendTo(state, normalizedTransitionDuration);
    }

    /// <summary>
    /// Fires a trigger of the controller: its state is reached from any state and plays from its
    /// start, restarting it when it is already playing. Takes effect at once.
    /// </summary>
    public void SetTrigger(string trigger)
    {
        if (Controller is null)
        {
            ReportOnce($"Animator on '{GameObject.Name}' has no controller; trigger '{trigger}' ignored.");
            return;
        }

        if (!Controller.TryGetTrigger(trigger, out var stateName, out var duration))
        {
            ReportOnce($"Animator on '{GameObject.Name}': no trigger '{trigger}'.");
            return;
        }

        var state = Resolve(stateName);
        if (state is not null)
        {
            BlendTo(state, duration);
        }
    }

    protected internal override void OnEnable()
    {
        Runtime.World.Animators.Add(this);
        shownAt = Runtime.Time.Time;
        if (started)
        {
            // Kept while hidden: playback goes on from where it stopped, not from the clock.
            var now = Runtime.Time.Time;
            current = current.HeldAt(now);
            previous = previous.HeldAt(now);
        }
    }

    protected internal override void OnDisable()
    {
        Runtime.World.Animators.Remove(this);
        if (!KeepStateOnDisable)
        {
            started = false;
            fading = false;
        }
    }

    /// <summary>
    /// Plays on to the clip times of game time <paramref name="now"/>, fires the events passed and,
    /// with <paramref name="pose"/>, writes the pose (a pose is a function of the clip times, so it
    /// may wait for the frame that shows it).
    /// </summary>
    internal void Step(double now, bool pose = true)
    {
        if (!EnsureStarted() || current.State is null)
        {
            return;
        }

        var expected = generation;
        if (fading && !Advance(ref previous, now, holdAtEnd: true, ref expected))
        {
            return;
        }

        if (!Advance(ref current, now, holdAtEnd: false, ref expected))
        {
            return;
        }

        if (fading)
        {
            // The state blended to was entered when the blend began: its clip seconds are the blend's.
            fading = current.Position < fadeLength;
        }

        if (pose)
        {
            ApplyPose();
        }
    }

    private void BlendTo(AnimatorState state, float normalizedDuration)
    {
        var length = state.Clip?.Length ?? 0;
        var blend = normalizedDuration * (double)length;
        if (blend <= 0 || current.State is null)
        {
            Enter(state, 0);
            return;
        }

        var from = current;
        Enter(state, 0);
        previous = from;
        fading = true;
        fadeLength = blend;
    }

    private AnimatorState? Resolve(string stateName)
    {
        if (!EnsureStarted())
        {
            ReportOnce($"Animator on '{GameObject.Name}' has no controller; state '{stateName}' ignored.");
            return null;
        }

        var state = Controller!.FindState(stateName);
        if (state is null)
        {
            ReportOnce($"Animator on '{GameObject.Name}': no state '{stateName}'.");
        }

        return state;
    }

    private void ReportOnce(string line)
    {
        reported ??= new HashSet<string>(StringComparer.Ordinal);
        if (reported.Add(line))
        {
            Runtime.Log.Write(line);
        }
    }
}
