using Snacklift.Engine.Scene;

namespace Snacklift.Game.Ui.Hud;

/// <summary>The in-game HUD with its panels.</summary>
public sealed class Panel_InGame : Component
{
    /// <summary>The coin burst that flies coins to the money label.</summary>
    public Panel_CoinAnimations? coinAnimation;

    public Panel_Power? power_AutoClick;

    public Panel_Power? power_DoubleHand;

    public Panel_Power? power_2XMuscles;
}
