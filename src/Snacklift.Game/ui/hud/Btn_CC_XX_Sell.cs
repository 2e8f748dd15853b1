using System.Globalization;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Tweening;
using Snacklift.Engine.UI;
using Snacklift.Game.Ads;
using Snacklift.Game.GameControl;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Ui.Hud;

/// <summary>
/// The timed sell offer: for 30 seconds it offers to convert all weight currency at
/// <see cref="multiplyValue"/> times the rate for a rewarded video. The countdown always runs its
/// full length, also after the offer was used.
/// </summary>
public sealed class Btn_CC_XX_Sell : Component
{
    /// <summary>Length of an offer, in seconds.</summary>
    private const float OfferSeconds = 30f;

    /// <summary>The whole offer; showing and hiding the offer is showing and hiding this object.</summary>
    public GameObject obj_Main = null!;

    /// <summary>The multiplier of the current offer.</summary>
    public int multiplyValue;

    public Label text_XX_Sell = null!;

    /// <summary>Shows the time left, from 1 (full) to 0.</summary>
    public Image image_Timer = null!;

    /// <summary>The countdown tween's value, 1 down to 0.</summary>
    public float timer;

    /// <summary>Counts the offers made, so a late video's answer knows whether its offer is still the one shown.</summary>
    private int offerNumber;

    /// <summary>Starts an offer at <paramref name="_value"/> times; <paramref name="_onComplete"/> runs when its countdown ends.</summary>
    public void Set(int _value, Action? _onComplete)
    {
        offerNumber++;
        multiplyValue = _value;
        text_XX_Sell.Text = _value.ToString(CultureInfo.InvariantCulture) + "X SELL";
        Runtime.Tweens.Float(1f, 0f, OfferSeconds, value =>
            {
                timer = value;
                image_Timer.FillAmount = timer;
            })
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                Log.Write("Plimo -> Btn_CC_XX_Sell - Timer Complete");
                _onComplete?.Invoke();
                obj_Main.SetActive(false);
            });
    }

    public void SetActive(bool value) => obj_Main.SetActive(value);

    protected override void Start() => GetComponent<Button>()?.onClick.AddListener(Click);

    private void Click()
    {
        Log.Write("Plimo -> Btn_CC_XX_Sell - Click");

        // The reward is earned for the offer the player asked with: a video that ends after that
        // offer ran out still converts at its multiple, and leaves any newer offer as it is.
        var askedMultiple = multiplyValue;
        var askedOffer = offerNumber;
        AdsManager_Lumo_V1.Instance?.Show_RewardedVideo(rewarded =>
        {
            if (rewarded)
            {
                Success(askedMultiple, askedOffer);
            }
        });
        SoundManager.Play_Click();
    }

    /// <summary>Converts at <paramref name="multiple"/> and hides the offer if it is still the one asked with; its countdown goes on unseen.</summary>
    private void Success(int multiple, int offer)
    {
        GameManager.ConvertCurrency_With_Multiply(multiple);
        if (offer == offerNumber)
        {
            obj_Main.SetActive(false);
        }
    }
}
