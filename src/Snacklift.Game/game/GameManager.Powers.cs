using Snacklift.Engine.Diagnostics;
using Snacklift.Game.Data;
using Snacklift.Game.Ui.Hud;

namespace Snacklift.Game.GameControl;

public sealed partial class GameManager
{
    /// <summary>Starts the AutoClick power for its countdown; a running power is neither restarted nor extended.</summary>
    public void ActivetePower_AutoClick()
    {
        if (isActivePower_AutoClick || CountdownPanel(uIManager?.inGame?.power_AutoClick) is not { } countdown)
        {
            return;
        }

        Log.Write("Plimo -> Event_ActivetePower_AutoClick");
        isActivePower_AutoClick = true;
        EventManager.Call_ActivetePower_AutoClick();
        countdown.StartTimer(() =>
        {
            isActivePower_AutoClick = false;
            EventManager.Call_DeActivetePower_AutoClick();
        });
    }

    /// <summary>Starts the DoubleHand power for its countdown; a running power is neither restarted nor extended.</summary>
    public void ActivetePower_DoubleHand()
    {
        if (isActivePower_DoubleHand || CountdownPanel(uIManager?.inGame?.power_DoubleHand) is not { } countdown)
        {
            return;
        }

        Log.Write("Plimo -> Event_ActivetePower_DoubleHand");
        isActivePower_DoubleHand = true;
        EventManager.Call_ActivetePower_DoubleHand();
        countdown.StartTimer(() =>
        {
            isActivePower_DoubleHand = false;
            EventManager.Call_DeActivetePower_DoubleHand();
        });
    }

    /// <summary>Starts the 2xMuscles power for its countdown; a running power is neither restarted nor extended.</summary>
    public void ActivetePower_2xMuscles()
    {
        if (isActivePower_2XMuscles || CountdownPanel(uIManager?.inGame?.power_2XMuscles) is not { } countdown)
        {
            return;
        }

        Log.Write("Plimo -> Event_ActivetePower_2xMuscles");
        isActivePower_2XMuscles = true;
        EventManager.Call_ActivetePower_2xMuscles();
        countdown.StartTimer(() =>
        {
            isActivePower_2XMuscles = false;
            EventManager.Call_DeActivetePower_2xMuscles();
        });
    }

    /// <summary>
    /// The countdown that ends a power. Without one the power would never end, so it is not
    /// started at all.
    /// </summary>
    private Panel_Power? CountdownPanel(Panel_Power? panel)
    {
        if (panel is null || panel.IsDestroyed)
        {
            Log.Write("Plimo -> GameManager - no countdown panel for the power; it is not started");
            return null;
        }

        return panel;
    }
}
