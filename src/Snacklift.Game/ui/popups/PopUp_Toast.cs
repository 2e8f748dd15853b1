using Snacklift.Engine.Routines;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;

namespace Snacklift.Game.Ui.Popups;

/// <summary>A short message that fades in over about 0.3 s, stays, fades out the same way and destroys itself.</summary>
public sealed class PopUp_Toast : Component
{
    /// <summary>Fade speed: alpha per second, so a fade takes 0.3 s.</summary>
    private const float FadeRate = 10f / 3f;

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

    private IEnumerator<Wait> StartAnimation()
    {
        yield return Wait.NextFrame;
        var t = 0f;
        while (t < 1f)
        {
            canvasGroup.Alpha = t;
            t += FadeRate * Time.DeltaTime;
            yield return Wait.NextFrame;
        }

        canvasGroup.Alpha = 1f;
        yield return Wait.Seconds(holdTime);
        t = 0f;
        while (t < 1f)
        {
            canvasGroup.Alpha = 1f - t;
            t += FadeRate * Time.DeltaTime;
            yield return Wait.NextFrame;
        }

        canvasGroup.Alpha = 0f;
        Destroy(GameObject);
    }
}
