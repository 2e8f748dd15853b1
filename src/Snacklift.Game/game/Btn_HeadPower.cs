using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Tweening;
using Snacklift.Engine.UI;
using Snacklift.Game.Scene;

namespace Snacklift.Game.GameControl;

/// <summary>
/// The button of one head-power offer: shown with a fresh 15-second countdown on its fill timer;
/// when that runs out untouched it hides itself and says so. Hiding it any other way drops the
/// countdown without that word.
/// </summary>
public sealed class Btn_HeadPower : Component
{
    /// <summary>How long an offer stays, in seconds.</summary>
    private const float OfferSeconds = 15f;

    public Button btn = null!;

    /// <summary>Shows the offer's remaining time as a fill from 1 to 0.</summary>
    public Image image_Timer = null!;

    private Action? OnClick;

    /// <summary>The offer countdown's value, 1 down to 0.</summary>
    private float timer;

    private Tween? timerTween;

    /// <summary>
    /// Shows the button with a fresh 15-second countdown: a tap runs <paramref name="_onClick"/>; the
    /// countdown running out runs <paramref name="_onComplete"/> and hides the button.
    /// </summary>
    public void Set(Action? _onClick, Action? _onComplete)
    {
        Log.Write("Plimo -> Btn_HeadPower - Set");
        OnClick = _onClick;
        SetActive(true);
        image_Timer.FillAmount = 1f;
        timerTween = Runtime.Tweens.Float(1f, 0f, OfferSeconds, value =>
            {
                timer = value;
                image_Timer.FillAmount = timer;
            })
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                Log.Write("Plimo -> Btn_HeadPower - Timer Complete");
                _onComplete?.Invoke();
                timerTween = null;
                SetActive(false);
            });
    }

    public void SetActive(bool value) => GameObject.SetActive(value);

    protected override void Start() => btn.onClick.AddListener(Click);

    protected override void OnDisable()
    {
        // Killed without completing: its completion, and so the next offer, never comes.
        timerTween?.Kill();
    }

    private void Click()
    {
        Log.Write("Plimo -> Btn_HeadPower - Click");
        OnClick?.Invoke();
        SoundManager.Play_Click();
    }
}
