using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Routines;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Game.Ui.Popups;

/// <summary>
/// The base of every popup: shows it, with the showing animation when its animator rests in
/// "Idle", and closes it, with the hiding animation when asked and possible, always calling the
/// close callback before the popup's object is destroyed.
/// </summary>
public abstract class PopUpMain : Component
{
    /// <summary>The state a popup's animator rests in between its showing and hiding animations.</summary>
    public const string IdleState = "Idle";

    public const string ShowTrigger = "show";
    public const string HideTrigger = "hide";

    /// <summary>The popup's animator; when left empty, the one on the popup's own object.</summary>
    public Animator? anim;

    /// <summary>The hiding clip; only its length in seconds is used, as the wait before the popup goes.</summary>
    public AnimationClip? hidingAnimation;

    /// <summary>The state name last read from <see cref="anim"/>.</summary>
    public string info = "";

    /// <summary>Shows the popup; with <paramref name="isAnimate"/> and an animator resting in "Idle", plays the showing animation.</summary>
    public virtual void Show(bool isAnimate)
    {
        Log.Write("Plimo -> PopUpMain.Show");
        GameObject.SetActive(true);
        if (isAnimate && anim is not null && IsIdle())
        {
            anim.SetTrigger(ShowTrigger);
        }
    }

    /// <summary>
    /// Closes the popup: with <paramref name="isAnimate"/>, an animator resting in "Idle" and a
    /// hiding clip, plays the hiding animation and calls <paramref name="_onClose"/> and destroys
    /// the popup once the clip's length has passed (game time); otherwise does both at once.
    /// </summary>
    public virtual void Close(bool isAnimate, Action? _onClose)
    {
        Log.Write("Plimo -> PopUpMain.Close");
        if (isAnimate && anim is not null && IsIdle() && hidingAnimation is not null)
        {
            anim.SetTrigger(HideTrigger);
            StartRoutine(CloseAfterHiding(hidingAnimation.Length, _onClose));
            return;
        }

        _onClose?.Invoke();
        Destroy(GameObject);
    }

    /// <summary>True when the animator's current state is "Idle".</summary>
    public bool IsIdle()
    {
        info = anim?.CurrentStateName ?? "";
        return info == IdleState;
    }

    protected override void Awake() => anim ??= GetComponent<Animator>();

    private IEnumerator<Wait> CloseAfterHiding(float seconds, Action? onClose)
    {
        yield return Wait.Seconds(seconds);
        onClose?.Invoke();
        Destroy(GameObject);
    }
}
