using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Tweening;
using Snacklift.Game.Data;
using Snacklift.Game.Ui.Hud;

namespace Snacklift.Game.Ui.Menus;

/// <summary>
/// Guides a new player with a pointing hand. The game tutorial (lift until the next weight is
/// affordable, convert, buy it) resumes at its stored step; the upgrade tutorial then waits for 20
/// money and points at the upgrade panel until the first upgrade. It only watches events and moves
/// the hand: each handler is subscribed only while its step waits.
/// </summary>
public sealed class Panel_Tutorial : Component
{
    /// <summary>The upgrade tutorial points at the upgrade button from this much money on.</summary>
    private const long UpgradeMoney = 20;

    /// <summary>Length of a hand glide, in seconds.</summary>
    private const float GlideSeconds = 0.5f;

    /// <summary>The pointing hand.</summary>
    public Transform tran_hand = null!;

    /// <summary>Markers over the tap area, the convert button and the next weight's purchase button.</summary>
    public Transform tran_Game_Point1 = null!;
    public Transform tran_Game_Point2 = null!;
    public Transform tran_Game_Point3 = null!;

    /// <summary>Markers over the HUD's upgrade button and inside the open upgrade panel.</summary>
    public Transform tran_Upgrade_Point1 = null!;
    public Transform tran_Upgrade_Point2 = null!;

    /// <summary>Looked up when the tutorial starts; reaches the HUD's bag and upgrade buttons.</summary>
    public UIManager? uIManager;

    /// <summary>The upgrade panel is open.</summary>
    public bool isUpgradePanelOpen;

    // A hand move replaces a glide still under way, so the hand ends where the last move put it.
    private Tween? handGlide;

    /// <summary>Resumes the game tutorial at its stored step and shows the tutorial.</summary>
    public void StartGameTutorial()
    {
        switch (IndividualLogic.Tutorial_Game_GetCurrentStep())
        {
            case 3:
                Goto_Game_Step3();
                break;
            case 2:
                Goto_Game_Step2();
                break;
            case 1:
                Goto_Game_Step1();
                break;
        }

        SetActive(true);
    }

    /// <summary>Starts the upgrade tutorial: nothing shows until the money changes.</summary>
    public void StarUpgradeTutorial()
    {
        Log.Write("Plimo -> Tutorial - StarUpgradeTutorial");
        EventManager.OnMoneyCurrencyChanged += Event_Upgrade_MoneyCurrencyChanged;
        EventManager.OnUpgradePanel_Open += Event_Upgrade_UpgradePanel_Open;
        EventManager.OnUpgradePanel_Close += Event_Upgrade_UpgradePanel_Close;
        tran_hand.GameObject.SetActive(false);
        SetActive(true);
    }

    public void SetActive(bool value) => GameObject.SetActive(value);

    protected override void Start() => uIManager = Runtime.FindObjectOfType<UIManager>(includeInactive: true);

    private void Goto_Game_Step1()
    {
        Log.Write("Plimo -> Tutorial - Goto_Step1");
        PlaceHand(tran_Game_Point1);
        EventManager.OnWeightCurrencyChanged += Event_Game_WeightCurrencyChanged;
    }

    private void Goto_Game_Step2()
    {
        Log.Write("Plimo -> Tutorial - Goto_Step2");
        GlideHand(tran_Game_Point2);
        EventManager.OnCurrencyConverted += Event_Game_CurrencyConverted;
        IndividualLogic.Tutorial_Game_SetCurrentStep(2);
    }

    private void Goto_Game_Step3()
    {
        GlideHand(tran_Game_Point3);
        EventManager.OnResetWeight += Event_Game_ResetWeight;
        IndividualLogic.Tutorial_Game_SetCurrentStep(3);
    }

    // Exactly the price: one above or below waits for the next change.
    private void Event_Game_WeightCurrencyChanged(long value)
    {
        if (DataManager.GetNextWeightData() is not { } next
            || DataManager.GetWeightCurrency() + DataManager.GetMoneyCurrency() != next.purchaseAmount)
        {
            return;
        }

        EventManager.OnWeightCurrencyChanged -= Event_Game_WeightCurrencyChanged;
        Goto_Game_Step2();
    }

    private void Event_Game_CurrencyConverted()
    {
        EventManager.OnCurrencyConverted -= Event_Game_CurrencyConverted;
        Goto_Game_Step3();
    }

    private void Event_Game_ResetWeight()
    {
        Log.Write("Plimo -> Tutorial Completed");
        EventManager.OnResetWeight -= Event_Game_ResetWeight;
        IndividualLogic.Tutorial_Game_SetTutorialCompleted();
        tran_hand.GameObject.SetActive(false);
        HudButtons()?.btn_Bag.GameObject.SetActive(true);
        StarUpgradeTutorial();
    }

    private void Event_Upgrade_MoneyCurrencyChanged()
    {
        Log.Write("Plimo -> Event_Upgrade_MoneyCurrencyChanged");
        if (DataManager.GetMoneyCurrency() < UpgradeMoney)
        {
            tran_hand.GameObject.SetActive(false);
        }
        else
        {
            Goto_Upgrade_Step1();
        }
    }

    private void Goto_Upgrade_Step1()
    {
        Log.Write("Plimo -> Goto_Upgrade_Step1");
        if (isUpgradePanelOpen)
        {
            return;
        }

        HudButtons()?.btn_Upgrade.GameObject.SetActive(true);
        tran_hand.GameObject.SetActive(true);
        PlaceHand(tran_Upgrade_Point1);
    }

    private void Event_Upgrade_UpgradePanel_Open()
    {
        isUpgradePanelOpen = true;
        GlideHand(tran_Upgrade_Point2);
        EventManager.OnUpgrade_Time += Event_Upgrade_Item;
        EventManager.OnUpgrade_Earning += Event_Upgrade_Item;
    }

    private void Event_Upgrade_UpgradePanel_Close()
    {
        isUpgradePanelOpen = false;
        EventManager.OnUpgrade_Time -= Event_Upgrade_Item;
        EventManager.OnUpgrade_Earning -= Event_Upgrade_Item;
        Goto_Upgrade_Step1();
    }

    // The upgrade panel stays open.
    private void Event_Upgrade_Item()
    {
        EventManager.OnUpgrade_Time -= Event_Upgrade_Item;
        EventManager.OnUpgrade_Earning -= Event_Upgrade_Item;
        EventManager.OnMoneyCurrencyChanged -= Event_Upgrade_MoneyCurrencyChanged;
        EventManager.OnUpgradePanel_Open -= Event_Upgrade_UpgradePanel_Open;
        EventManager.OnUpgradePanel_Close -= Event_Upgrade_UpgradePanel_Close;
        tran_hand.GameObject.SetActive(false);
        IndividualLogic.Tutorial_Upgrade_SetTutorialCompleted();
        SetActive(false);
    }

    private Panel_InGame? HudButtons() => (uIManager ??= Runtime.FindObjectOfType<UIManager>(includeInactive: true))?.inGame;

    private void PlaceHand(Transform point)
    {
        handGlide?.Kill();
        handGlide = null;
        tran_hand.Position = point.Position;
    }

    private void GlideHand(Transform point)
    {
        handGlide?.Kill();
        handGlide = Runtime.Tweens.Move(tran_hand, point.Position, GlideSeconds);
    }
}
