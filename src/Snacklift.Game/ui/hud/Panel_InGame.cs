using System.Globalization;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Ads;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;
using Snacklift.Game.Scene;
using Snacklift.Game.Ui.Menus;

namespace Snacklift.Game.Ui.Hud;

/// <summary>
/// The in-game HUD: holds every HUD panel and button, fills them when play starts and whenever the
/// weight in use changes, shows the power and upgrade buttons as the game events say, opens the
/// menus, and runs the schedule of the timed sell offer.
/// </summary>
public sealed class Panel_InGame : Component
{
    /// <summary>First sell-offer try after a plain conversion: 6 up to but not including 12 whole seconds.</summary>
    private const int FirstTryMin = 6;
    private const int FirstTryMaxExclusive = 12;

    /// <summary>Next try after no offer, or after an offer ended: 30 up to but not including 50 whole seconds.</summary>
    private const int RetryMin = 30;
    private const int RetryMaxExclusive = 50;

    public Panel_CurrentWeight currentWeight = null!;
    public Panel_NextWeight nextWeight = null!;
    public Panel_MoneyCurrency moneyCurrency = null!;
    public Panel_WeightCurrency weightCurrency = null!;
    public Panel_Upgrade upgrade = null!;

    /// <summary>Countdown panels of the three timed powers; the game manager starts them.</summary>
    public Panel_Power power_AutoClick = null!;
    public Panel_Power power_DoubleHand = null!;
    public Panel_Power power_2XMuscles = null!;

    public Panel_Bag bag = null!;
    public Panel_Setting setting = null!;

    /// <summary>The coin burst that flies coins to the money label; the game manager starts it.</summary>
    public Panel_CoinAnimations coinAnimation = null!;

    public Button btn_ConvertCurrency = null!;
    public Button btn_Upgrade = null!;
    public Button btn_Bag = null!;
    public Button btn_AutoClick = null!;
    public Button btn_DoubleHand = null!;
    public Button btn_2xMuscles = null!;
    public Button btn_Setting = null!;

    /// <summary>The full-screen tap area behind the HUD.</summary>
    public Button btn_Tap = null!;

    /// <summary>The objects that carry the three power buttons.</summary>
    public GameObject obj_Btn_AutoClick = null!;
    public GameObject obj_Btn_DoubleHand = null!;
    public GameObject obj_Btn_2xMuscles = null!;

    /// <summary>The sell offer; what is shown and hidden is its <see cref="Btn_CC_XX_Sell.obj_Main"/>.</summary>
    public Btn_CC_XX_Sell cbtn_CC_XX_Sell = null!;

    /// <summary>True from the moment a sell offer is shown until its countdown has run out, used or not.</summary>
    public bool is_XX_SellActived;

    /// <summary>The scene's game manager, looked up when the HUD starts.</summary>
    public GameManager? gameManager;

    /// <summary>Fills the HUD for a new play.</summary>
    public void SetUp()
    {
        currentWeight.SetActive(false);
        nextWeight.SetActive(false);
        moneyCurrency.SetActive(false);
        weightCurrency.SetActive(false);
        upgrade.SetActive(false);
        cbtn_CC_XX_Sell.obj_Main.SetActive(false);
        bag.SetActive(false);
        power_AutoClick.SetActive(false);
        power_DoubleHand.SetActive(false);
        power_2XMuscles.SetActive(false);
        setting.SetActive(false);

        btn_Bag.GameObject.SetActive(IndividualLogic.Tutorial_Game_IsTutorialCompleted());
        btn_Upgrade.GameObject.SetActive(IndividualLogic.Tutorial_Upgrade_IsTutorialCompleted());
        ReSetWeight();
    }

    public void SetActive(bool value) => GameObject.SetActive(value);

    protected override void OnEnable()
    {
        EventManager.OnResetWeight += Event_ResetWeight;
        EventManager.OnCurrencyConverted += Event_CurrencyConverted;
        EventManager.OnResetPowerButton += Event_ResetPowerButtons;
        EventManager.OnActiveteHeadPower += Event_ActiveteHeadPower;
        EventManager.OnDeActiveteHeadPower += Event_DeActiveteHeadPower;
        EventManager.OnActivetePower_AutoClick += Event_ActivetePower_AutoClick;
        EventManager.OnActivetePower_DoubleHand += Event_ActivetePower_DoubleHand;
        EventManager.OnActivetePower_2xMuscles += Event_ActivetePower_2xMuscles;
        EventManager.OnDeActivetePower_AutoClick += Event_DeActivetePower_AutoClick;
        EventManager.OnDeActivetePower_DoubleHand += Event_DeActivetePower_DoubleHand;
        EventManager.OnDeActivetePower_2xMuscles += Event_DeActivetePower_2xMuscles;
    }

    protected override void OnDisable()
    {
        EventManager.OnResetWeight -= Event_ResetWeight;
        EventManager.OnCurrencyConverted -= Event_CurrencyConverted;
        EventManager.OnResetPowerButton -= Event_ResetPowerButtons;
        EventManager.OnActiveteHeadPower -= Event_ActiveteHeadPower;
        EventManager.OnDeActiveteHeadPower -= Event_DeActiveteHeadPower;
        EventManager.OnActivetePower_AutoClick -= Event_ActivetePower_AutoClick;
        EventManager.OnActivetePower_DoubleHand -= Event_ActivetePower_DoubleHand;
        EventManager.OnActivetePower_2xMuscles -= Event_ActivetePower_2xMuscles;
        EventManager.OnDeActivetePower_AutoClick -= Event_DeActivetePower_AutoClick;
        EventManager.OnDeActivetePower_DoubleHand -= Event_DeActivetePower_DoubleHand;
        EventManager.OnDeActivetePower_2xMuscles -= Event_DeActivetePower_2xMuscles;
    }

    protected override void Start()
    {
        btn_ConvertCurrency.onClick.AddListener(Click_ConvertCurrency);
        btn_Upgrade.onClick.AddListener(Click_Upgrade);
        btn_AutoClick.onClick.AddListener(Click_AutoClick);
        btn_DoubleHand.onClick.AddListener(Click_DoubleHand);
        btn_2xMuscles.onClick.AddListener(Click_2xMuscles);
        btn_Bag.onClick.AddListener(Click_Bag);
        btn_Setting.onClick.AddListener(Click_Setting);
        btn_Tap.onClick.AddListener(Click_Tap);
        SetPowerButton();
        gameManager = Runtime.FindObjectOfType<GameManager>();
    }

    private void ReSetWeight()
    {
        moneyCurrency.Set();
        moneyCurrency.SetActive(true);
        weightCurrency.Set();
        weightCurrency.SetActive(true);

        var index = DataManager.currentWeight;
        currentWeight.Set(index, DataManager.GetWeighData(index), DataManager.GetCurrentFoodIcon());
        currentWeight.SetActive(true);

        if (DataManager.GetNextWeightData() is { } next)
        {
            nextWeight.Set(index + 1, next, DataManager.GetNextFoodIcon());
            nextWeight.SetActive(true);
        }
        else
        {
            nextWeight.SetActive(false);
        }
    }

    /// <summary>
    /// Shows the button of every unlocked power that is not running. A running power keeps its button
    /// hidden until it ends, also when a first-time offer of another power closes meanwhile.
    /// </summary>
    private void SetPowerButton()
    {
        obj_Btn_AutoClick.SetActive(DataManager.isAutoClick_Enable && !GameManager.isActivePower_AutoClick);
        obj_Btn_DoubleHand.SetActive(DataManager.isDoubleHand_Enable && !GameManager.isActivePower_DoubleHand);
        obj_Btn_2xMuscles.SetActive(DataManager.is2xMuscles_Enable && !GameManager.isActivePower_2XMuscles);
    }

    private void Click_ConvertCurrency()
    {
        GameManager.ConvertCurrency();
        SoundManager.Play_Click();
    }

    private void Click_Upgrade()
    {
        GameManager.isPopUpShowing = true;
        upgrade.Set(ClosePopUp);
        upgrade.SetActive(true);
        SoundManager.Play_Click();
    }

    private void Click_Bag()
    {
        Log.Write("Plimo - Click_Bag");
        GameManager.isPopUpShowing = true;
        bag.Set(ClosePopUp);
        bag.SetActive(true);
        SoundManager.Play_Click();
    }

    private void Click_AutoClick()
    {
        Log.Write("Plimo -> Click_AutoClick");
        AdsManager_Lumo_V1.Instance?.Show_RewardedVideo(rewarded =>
        {
            if (rewarded)
            {
                gameManager?.ActivetePower_AutoClick();
            }
        });
        SoundManager.Play_Click();
    }

    private void Click_DoubleHand()
    {
        Log.Write("Plimo -> Click_DoubleHand");
        AdsManager_Lumo_V1.Instance?.Show_RewardedVideo(rewarded =>
        {
            if (rewarded)
            {
                gameManager?.ActivetePower_DoubleHand();
            }
        });
        SoundManager.Play_Click();
    }

    private void Click_2xMuscles()
    {
        Log.Write("Plimo -> Click_2xMuscles");
        AdsManager_Lumo_V1.Instance?.Show_RewardedVideo(rewarded =>
        {
            if (rewarded)
            {
                gameManager?.ActivetePower_2xMuscles();
            }
        });
        SoundManager.Play_Click();
    }

    private void Click_Setting()
    {
        GameManager.isPopUpShowing = true;
        setting.Set(ClosePopUp);
        setting.SetActive(true);
        SoundManager.Play_Click();
    }

    private void Click_Tap()
    {
        Log.Write("Plimo -> InGame - Tap");
        currentWeight.Tap();
    }

    /// <summary>The close callback of the menus the HUD opens.</summary>
    private void ClosePopUp() => GameManager.isPopUpShowing = false;

    private void Event_ResetWeight() => ReSetWeight();

    private void Event_ResetPowerButtons() => SetPowerButton();

    private void Event_ActivetePower_AutoClick() => obj_Btn_AutoClick.SetActive(false);

    private void Event_ActivetePower_DoubleHand() => obj_Btn_DoubleHand.SetActive(false);

    private void Event_ActivetePower_2xMuscles() => obj_Btn_2xMuscles.SetActive(false);

    private void Event_DeActivetePower_AutoClick() => obj_Btn_AutoClick.SetActive(true);

    private void Event_DeActivetePower_DoubleHand() => obj_Btn_DoubleHand.SetActive(true);

    private void Event_DeActivetePower_2xMuscles() => obj_Btn_2xMuscles.SetActive(true);

    private void Event_ActiveteHeadPower(HeadPowerType type)
    {
        if (type is HeadPowerType.EatingSpeed5Lvl or HeadPowerType.Earning5Lvl)
        {
            btn_Upgrade.GameObject.SetActive(false);
        }
    }

    private void Event_DeActiveteHeadPower(HeadPowerType type)
    {
        if (type is HeadPowerType.EatingSpeed5Lvl or HeadPowerType.Earning5Lvl)
        {
            btn_Upgrade.GameObject.SetActive(true);
        }
    }

    private void Event_CurrencyConverted()
    {
        Log.Write("Plimo -> Event_CurrencyConverted - is_XX_SellActived " + (is_XX_SellActived ? "True" : "False"));
        if (!is_XX_SellActived)
        {
            // Earlier scheduled runs stay: the first run cancels the rest.
            Invoke(Active_CC_XX_With_Multiply, Random.Range(FirstTryMin, FirstTryMaxExclusive));
        }
    }

    private void Active_CC_XX_With_Multiply()
    {
        if (is_XX_SellActived)
        {
            return;
        }

        CancelInvoke(nameof(Active_CC_XX_With_Multiply));
        var multiplier = IndividualLogic.Get_XX_MultipyValue();
        Log.Write("Plimo -> Active_CC_XX_With_Multiply " + multiplier.ToString(CultureInfo.InvariantCulture));
        if (multiplier < 2)
        {
            Invoke(Active_CC_XX_With_Multiply, Random.Range(RetryMin, RetryMaxExclusive));
            return;
        }

        is_XX_SellActived = true;
        cbtn_CC_XX_Sell.Set(multiplier, SellOfferCompleted);
        cbtn_CC_XX_Sell.obj_Main.SetActive(true);
    }

    private void SellOfferCompleted()
    {
        is_XX_SellActived = false;
        Invoke(Active_CC_XX_With_Multiply, Random.Range(RetryMin, RetryMaxExclusive));
        Log.Write("Plimo -> Active_CC_XX_With_Multiply Completed");
    }
}
