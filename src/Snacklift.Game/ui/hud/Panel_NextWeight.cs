using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Ads;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Ui.Hud;

/// <summary>
/// The next-weight panel: the weight after the last unlocked one, bought with money or taken for
/// a rewarded video (offered once the first-play tutorial is done). Getting it makes it the
/// weight in use at once.
/// </summary>
public sealed class Panel_NextWeight : Component
{
    /// <summary>Seconds between checks for the free-with-video button while the tutorial runs.</summary>
    private const float FreeButtonCheckSeconds = 5f;

    /// <summary>The weight index given to the last <see cref="Set"/>.</summary>
    public int weighIndex;

    /// <summary>The row of the offered weight.</summary>
    public WeightData weightData = new();

    public Label text_WeightName = null!;
    public Label text_PowerAmount = null!;
    public Label text_PurchaseAmount = null!;
    public Button btn_Purchase = null!;
    public Button btn_FreeWithAds = null!;

    /// <summary>Carries the free-with-video button; shown once the first-play tutorial is complete.</summary>
    public GameObject obj_Btn_FreeWithAds = null!;

    public Image image_Icon = null!;

    // Made once: the check repeats every 5 s while the tutorial runs.
    private readonly Action checkForFreeAdsBtn;

    public Panel_NextWeight()
    {
        checkForFreeAdsBtn = CheckForFreeAdsBtn;
    }

    /// <summary>Fills the panel with the offered weight <paramref name="_index"/>.</summary>
    public void Set(int _index, WeightData _weighData, Picture? _spriteIcon)
    {
        weightData = _weighData;
        weighIndex = _index;
        image_Icon.Picture = _spriteIcon;
        text_WeightName.Text = weightData.weightName;
        text_PurchaseAmount.Text = DataManager.GetSmallCurrencyNumber(weightData.purchaseAmount);
        SetWeightText();
        SetPurchaseBtn();
    }

    public void SetActive(bool value) => GameObject.SetActive(value);

    protected override void Start()
    {
        btn_Purchase.onClick.AddListener(Click_Purchase);
        btn_FreeWithAds.onClick.AddListener(Click_FreeWithAds);
    }

    protected override void OnEnable()
    {
        EventManager.OnMoneyCurrencyChanged += Event_MoneyCurrencyChanged;
        EventManager.OnActivetePower_2xMuscles += Event_ActivetePower_2xMuscles;
        EventManager.OnDeActivetePower_2xMuscles += Event_DeActivatePower_2xMuscles;
        EventManager.OnActiveteHeadPower += Event_ActiveteHeadPower;
        EventManager.OnDeActiveteHeadPower += Event_DeActiveteHeadPower;
        obj_Btn_FreeWithAds.SetActive(false);
        CheckForFreeAdsBtn();
    }

    // A scheduled check is left running.
    protected override void OnDisable()
    {
        EventManager.OnMoneyCurrencyChanged -= Event_MoneyCurrencyChanged;
        EventManager.OnActivetePower_2xMuscles -= Event_ActivetePower_2xMuscles;
        EventManager.OnDeActivetePower_2xMuscles -= Event_DeActivatePower_2xMuscles;
        EventManager.OnActiveteHeadPower -= Event_ActiveteHeadPower;
        EventManager.OnDeActiveteHeadPower -= Event_DeActiveteHeadPower;
    }

    private void Click_Purchase()
    {
        Log.Write("Plimo -> Click_Purchase");

        // One click buys at most one weight.
        btn_Purchase.Interactable = false;
        if (DataManager.DescreaseMoneyCurrency(weightData.purchaseAmount))
        {
            Success();
        }
        else
        {
            btn_Purchase.Interactable = true;
        }

        SoundManager.Play_Click();
    }

    private void Click_FreeWithAds()
    {
        Log.Write("Plimo -> Click_FreeWithAds");
        AdsManager_Lumo_V1.Instance?.Show_RewardedVideo(rewarded =>
        {
            if (rewarded)
            {
                Success();
            }
        });
        SoundManager.Play_Click();
    }

    /// <summary>Unlocks the offered weight and makes it the weight in use.</summary>
    private void Success()
    {
        DataManager.lastUnlockWeight += 1;
        DataManager.currentWeight = DataManager.lastUnlockWeight;
        EventManager.Call_ResetWeight();
        EventManager.Call_WeightUpgrade();
    }

    private void SetPurchaseBtn() => btn_Purchase.Interactable = DataManager.GetMoneyCurrency() >= weightData.purchaseAmount;

    private void SetWeightText()
    {
        var factor = GameManager.isActivePower_2XMuscles ? 2L : 1L;
        text_PowerAmount.Text = DataManager.GetSmallCurrencyNumber(weightData.powerAmount * factor);
    }

    private void CheckForFreeAdsBtn()
    {
        if (IndividualLogic.Tutorial_Game_IsTutorialCompleted())
        {
            obj_Btn_FreeWithAds.SetActive(true);
            return;
        }

        Log.Write("Plimo -> Panel_NextWeight - CheckForFreeAdsBtn - False");
        obj_Btn_FreeWithAds.SetActive(false);
        Invoke(checkForFreeAdsBtn, FreeButtonCheckSeconds);
    }

    private void Event_MoneyCurrencyChanged() => SetPurchaseBtn();

    private void Event_ActivetePower_2xMuscles() => SetWeightText();

    private void Event_DeActivatePower_2xMuscles() => SetWeightText();

    // No weight can be bought while the food head power runs.
    private void Event_ActiveteHeadPower(HeadPowerType type)
    {
        if (type == HeadPowerType.Food5Lvl)
        {
            btn_FreeWithAds.GameObject.SetActive(false);
            btn_Purchase.GameObject.SetActive(false);
        }
    }

    private void Event_DeActiveteHeadPower(HeadPowerType type)
    {
        if (type == HeadPowerType.Food5Lvl)
        {
            btn_FreeWithAds.GameObject.SetActive(true);
            btn_Purchase.GameObject.SetActive(true);
        }
    }
}
