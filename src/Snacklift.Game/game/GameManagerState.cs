namespace Snacklift.Game.GameControl;

/// <summary>The game-wide flags of <see cref="GameManager"/> for one runtime; none is persisted.</summary>
internal sealed class GameManagerState
{
    public GameManager? Instance;
    public bool IsPopUpShowing;
    public bool IsGameInputEnable;
    public bool IsActivePowerAutoClick;
    public bool IsActivePowerDoubleHand;
    public bool IsActivePower2XMuscles;
    public bool IsActiveHeadPower5xAutoClick;
    public bool IsActiveHeadPower5LvlEatingSpeed;
    public bool IsActiveHeadPower5LvlEarning;
    public bool IsActiveHeadPower5LvlFood;
}
