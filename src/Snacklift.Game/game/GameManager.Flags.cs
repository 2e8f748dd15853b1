namespace Snacklift.Game.GameControl;

public sealed partial class GameManager
{
    private static GameManagerState State => GameRuntime.State<GameManagerState>();

    /// <summary>The game manager of the scene, set when it is created.</summary>
    public static GameManager? Instance
    {
        get => State.Instance;
        private set => State.Instance = value;
    }

    /// <summary>A modal popup or panel is open.</summary>
    public static bool isPopUpShowing
    {
        get => State.IsPopUpShowing;
        set => State.IsPopUpShowing = value;
    }

    /// <summary>The game has started and accepts input (set on <c>OnStartGame</c>).</summary>
    public static bool _isGameInputEnable
    {
        get => State.IsGameInputEnable;
        set => State.IsGameInputEnable = value;
    }

    /// <summary>The game has started and no popup or panel is open. Setting stores the started flag only.</summary>
    public static bool isGameInputEnable
    {
        get => _isGameInputEnable && !isPopUpShowing;
        set => _isGameInputEnable = value;
    }

    public static bool isActivePower_AutoClick
    {
        get => State.IsActivePowerAutoClick;
        set => State.IsActivePowerAutoClick = value;
    }

    /// <summary>The DoubleHand power runs: the character eats with both hands.</summary>
    public static bool isActivePower_DoubleHand
    {
        get => State.IsActivePowerDoubleHand;
        set => State.IsActivePowerDoubleHand = value;
    }

    /// <summary>The 2xMuscles power runs: every lift earns twice its gain.</summary>
    public static bool isActivePower_2XMuscles
    {
        get => State.IsActivePower2XMuscles;
        set => State.IsActivePower2XMuscles = value;
    }

    public static bool isActiveHeadPower_5xAutoClick
    {
        get => State.IsActiveHeadPower5xAutoClick;
        set => State.IsActiveHeadPower5xAutoClick = value;
    }

    /// <summary>The lift-time level in use is five levels up (capped).</summary>
    public static bool isActiveHeadPower_5LvlEatingSpeed
    {
        get => State.IsActiveHeadPower5LvlEatingSpeed;
        set => State.IsActiveHeadPower5LvlEatingSpeed = value;
    }

    /// <summary>The earning level in use is five levels up (capped).</summary>
    public static bool isActiveHeadPower_5LvlEarning
    {
        get => State.IsActiveHeadPower5LvlEarning;
        set => State.IsActiveHeadPower5LvlEarning = value;
    }

    /// <summary>The weight row and food icon in use are five rows up (capped).</summary>
    public static bool isActiveHeadPower_5LvlFood
    {
        get => State.IsActiveHeadPower5LvlFood;
        set => State.IsActiveHeadPower5LvlFood = value;
    }
}
