using Snacklift.Engine.Routines;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Tweening;
using Snacklift.Engine.UI;

namespace Snacklift.Game.Ui.Popups;

/// <summary>A short message that fades in over about 0.3 s, stays, fades out the same way and destroys itself.</summary>
public sealed class PopUp_Toast : Component
{
    /// <summary>Seconds of one fade (alpha 10/3 a second).</summary>
    private const float FadeSeconds = 0.3f;

    /// <summary>The opacity of the whole toast.</summary>
    public CanvasGroup canvasGroup = null!;

    public Label text_Msg = null!;

    /// <summary>Seconds the toast stays fully visible.</summary>
    public float holdTime = 2f;

    /// <summary>Shows <paramref name="_msg"/> and starts the fade in, hold and fade out.</summary>
    public void Init(string _msg, float _holdTime)
    {
        text_Msg.Text = _msg;
        holdTime = _holdTime;
        StartRoutine(nameof(StartAnimation), StartAnimation());
    }

    protected override void OnEnable() => canvasGroup.Alpha = 0f;

    /// <summary>The fades follow the game clock (a linear tween each), and each phase ends at its own moment, at any frame step.</summary>
    private IEnumerator<Wait> StartAnimation()
    {
        yield return Wait.NextFrame;
        Fade(0f, 1f);
        yield return Wait.Seconds(FadeSeconds);
        canvasGroup.Alpha = 1f;
        yield return Wait.Seconds(holdTime);
        Fade(1f, 0f);
        yield return Wait.Seconds(FadeSeconds);
        canvasGroup.Alpha = 0f;
        Destroy(GameObject);
    }

    private void Fade(float from, float to) =>
        Runtime.Tweens.Float(from, to, FadeSeconds, alpha => canvasGroup.Alpha = alpha).SetEase(Ease.Linear).SetLink(GameObject);
}
