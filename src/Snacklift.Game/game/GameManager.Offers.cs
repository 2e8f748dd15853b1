using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Scene;
using Snacklift.Game.Ads;
using Snacklift.Game.Data;
using Snacklift.Game.Ui.Popups;

namespace Snacklift.Game.GameControl;

public sealed partial class GameManager
{
    /// <summary>Popup templates of the three first-time offers.</summary>
    private const int AutoClickPopUp = 1;
    private const int DoubleHandPopUp = 2;
    private const int TwoXMusclesPopUp = 3;

    /// <summary>
    /// The first-time offer: while the game has started and no popup or panel is open, offers the
    /// first power whose weight has been reached for the first time (AutoClick, then DoubleHand,
    /// then 2xMuscles; at most one per check). A closed gate skips the check for good.
    /// </summary>
    private void CheckForFirstTimePowerPopup()
    {
        var gate = isGameInputEnable;
        Log.Write("Plimo -> CheckForFirstTimePowerPopup " + (gate ? "True" : "False"));
        if (!gate)
        {
            return;
        }

        if (IndividualLogic.IsActivateAutoClick_FirstTime())
        {
            ShowPopUp_AutoClick();
        }
        else if (IndividualLogic.IsActivateDoubleHand_FirstTime())
        {
            ShowPopUp_DoubleHand();
        }
        else if (IndividualLogic.IsActivate2xMuscles_FirstTime())
        {
            ShowPopUp_2XMuscles();
        }
    }

    private void ShowPopUp_AutoClick() => ShowPowerOffer(AutoClickPopUp, "ShowPopUp_AutoClick", ActivetePower_AutoClick);

    private void ShowPopUp_DoubleHand() => ShowPowerOffer(DoubleHandPopUp, "ShowPopUp_DoubleHand", ActivetePower_DoubleHand);

    private void ShowPopUp_2XMuscles() => ShowPowerOffer(TwoXMusclesPopUp, "ShowPopUp_2XMuscles", ActivetePower_2xMuscles);

    /// <summary>
    /// Shows the offer popup <paramref name="index"/>: accepting asks for a rewarded video that starts
    /// the power; closing, after an acceptance too, shows the unlocked powers' buttons and lets input in again.
    /// </summary>
    private void ShowPowerOffer(int index, string word, Action activate)
    {
        Log.Write("Plimo -> " + word);
        var popUp = PopUpManager.Instance.GetPopUp(index).GetRequiredComponent<PopUp_PowerConfirm>();
        isPopUpShowing = true;
        popUp.Init(
            () =>
            {
                Log.Write("Plimo -> " + word + " - Accept");
                AdsManager_Lumo_V1.Instance?.Show_RewardedVideo(rewarded =>
                {
                    if (rewarded)
                    {
                        activate();
                    }
                });
            },
            () =>
            {
                Log.Write("Plimo -> " + word + " - Close");
                EventManager.Call_ResetPowerButton();
                isPopUpShowing = false;
            });
        popUp.Show(true);
    }
}
