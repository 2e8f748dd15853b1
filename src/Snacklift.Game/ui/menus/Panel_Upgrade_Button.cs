using System.Globalization;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Ads;
using Snacklift.Game.Data;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Ui.Menus;

/// <summary>One row of the upgrade panel: the current and next value with a price, or the maximum.</summary>
public sealed class Panel_Upgrade_Button : Component
{
    /// <summary>Shown while an upgrade is available: values, price and both buttons.</summary>
    public GameObject obj_PowerTexts = null!;

    /// <summary>Shown at the maximum.</summary>
    public GameObject obj_MaxTexts = null!;

    public Label text_currentPower = null!;
    public Label text_nextPower = null!;
    public Label text_maxCurrentPower = null!;
    public Label text_PurchaseAmount = null!;

    /// <summary>A static label of the max group.</summary>
    public Label text_Max = null!;

    public Button btn_Purchase = null!;
    public Button btn_FreeWithAds = null!;

    /// <summary>The price shown, in money.</summary>
    public long purchaseAmount;

    public Action? OnPurchase;
    public Action? OnFreeWithAds;

    /// <summary>
    /// Fills the row. At the maximum only the current value shows and the buttons upgrade nothing;
    /// otherwise the purchase button is interactable exactly when the money covers the price.
    /// </summary>
    public void Set(bool _IsMax, float _currentPower, float _nextPower, long _purchaseAmount, Action? _onPurchase, Action? _onFreeWithAds)
    {
        purchaseAmount = _purchaseAmount;
        text_PurchaseAmount.Text = DataManager.GetSmallCurrencyNumber(_purchaseAmount);
        if (_IsMax)
        {
            obj_MaxTexts.SetActive(true);
            obj_PowerTexts.SetActive(false);
            text_maxCurrentPower.Text = Plain(_currentPower);
            return;
        }

        OnPurchase = _onPurchase;
        OnFreeWithAds = _onFreeWithAds;
        obj_MaxTexts.SetActive(false);
        obj_PowerTexts.SetActive(true);
        text_nextPower.Text = Plain(_nextPower);
        text_currentPower.Text = Plain(_currentPower);
        btn_Purchase.Interactable = DataManager.GetMoneyCurrency() >= _purchaseAmount;
        btn_FreeWithAds.Interactable = true;
    }

    protected override void Start()
    {
        btn_Purchase.onClick.AddListener(Click_Purchase);
        btn_FreeWithAds.onClick.AddListener(Click_FreeWithAds);
    }

    /// <summary>A value as a plain number: up to 7 significant digits, the player's decimal separator, no unit.</summary>
    private static string Plain(float value) => value.ToString("G7", CultureInfo.CurrentCulture);

    private void Click_Purchase()
    {
        OnPurchase?.Invoke();
        SoundManager.Play_Click();
    }

    private void Click_FreeWithAds()
    {
        AdsManager_Lumo_V1.Instance?.Show_RewardedVideo(rewarded =>
        {
            if (rewarded)
            {
                OnFreeWithAds?.Invoke();
            }
        });
        SoundManager.Play_Click();
    }
}
