using Snacklift.Engine.Routines;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Data;

namespace Snacklift.Game.Scene;

/// <summary>
/// A tapping hand of an automatic-tapping power. While its object is shown it taps for the
/// player: after a random first delay, every 0.8 lift times (1.3 for a head-power hand), each tap
/// forcing a new lift, with the one-second tap clip stretched to one interval.
/// </summary>
public sealed class AutoClick : Component
{
    private const string IdleState = "Idle";
    private const string TapState = "Tap";

    /// <summary>First delay of a run, in seconds: hands shown together start at different times.</summary>
    private const float FirstDelayMin = 0.1f;
    private const float FirstDelayMax = 2f;

    /// <summary>Interval = lift time × (1 + k): k = −0.2 for the timed power's hand, 0.3 for a head-power hand.</summary>
    private const float NormalHandShare = -0.2f;
    private const float FastHandShare = 0.3f;

    /// <summary>The hand's animator, with the states "Idle" and a looping "Tap".</summary>
    public Animator handAnimator = null!;

    /// <summary>True for the hands of the five-times head power: the slower rhythm per hand.</summary>
    public bool is5xHand;

    /// <summary>The playback speed last given to <see cref="handAnimator"/>.</summary>
    private float currentSpeed;

    protected override void OnEnable()
    {
        handAnimator.CrossFade(IdleState, 1f);
        StartRoutine(nameof(Start_AutoClick), Start_AutoClick());
    }

    protected override void OnDisable()
    {
        handAnimator.CrossFade(IdleState, 1f);
        StopRoutine(nameof(Start_AutoClick));
    }

    /// <summary>Sets the hand's animation speed to 1 ÷ <paramref name="time"/> seconds, when that changes it.</summary>
    private void SetAnimationSpeed(float time)
    {
        var speed = 1f / time;
        if (speed != currentSpeed)
        {
            handAnimator.Speed = speed;
            currentSpeed = speed;
        }
    }

    private IEnumerator<Wait> Start_AutoClick()
    {
        yield return Wait.Seconds(Random.Range(FirstDelayMin, FirstDelayMax));
        handAnimator.CrossFade(TapState, 1f);
        var share = is5xHand ? FastHandShare : NormalHandShare;
        while (true)
        {
            EventManager.Call_StartGameTimer(true);
            var t = DataManager.GetCurrentLiftTime().time;
            var interval = t + (t * share);
            SetAnimationSpeed(interval);
            yield return Wait.Seconds(interval);
        }
    }
}
