namespace Snacklift.Game.Data;

public static partial class EventManager
{
    /// <summary>At the start of every lift.</summary>
    public static event Action? OnStartEatTimer
    {
        add => Lists.StartEatTimer += value;
        remove => Lists.StartEatTimer -= value;
    }

    /// <summary>A character was chosen: 0 the boy, 1 the girl.</summary>
    public static event Action<int>? OnSelectCharacter
    {
        add => Lists.SelectCharacter += value;
        remove => Lists.SelectCharacter -= value;
    }

    /// <summary>Play begins (after character selection, or at once when it was done before).</summary>
    public static event Action? OnStartGame
    {
        add => Lists.StartGame += value;
        remove => Lists.StartGame -= value;
    }

    public static event Action? OnUpgradePanel_Open
    {
        add => Lists.UpgradePanelOpen += value;
        remove => Lists.UpgradePanelOpen -= value;
    }

    public static event Action? OnUpgradePanel_Close
    {
        add => Lists.UpgradePanelClose += value;
        remove => Lists.UpgradePanelClose -= value;
    }

    /// <summary>After a lift-time upgrade.</summary>
    public static event Action? OnUpgrade_Time
    {
        add => Lists.UpgradeTime += value;
        remove => Lists.UpgradeTime -= value;
    }

    /// <summary>After an earning upgrade.</summary>
    public static event Action? OnUpgrade_Earning
    {
        add => Lists.UpgradeEarning += value;
        remove => Lists.UpgradeEarning -= value;
    }

    /// <summary>An automatic tap: start a lift, restarting a running one when the payload is true.</summary>
    public static event Action<bool>? OnStartGameTimer
    {
        add => Lists.StartGameTimer += value;
        remove => Lists.StartGameTimer -= value;
    }

    public static void Call_StartEatTimer() => Lists.StartEatTimer?.Invoke();

    public static void Call_SelectCharacter(int value) => Lists.SelectCharacter?.Invoke(value);

    public static void Call_StartGame() => Lists.StartGame?.Invoke();

    public static void Call_UpgradePanel_Open() => Lists.UpgradePanelOpen?.Invoke();

    public static void Call_UpgradePanel_Close() => Lists.UpgradePanelClose?.Invoke();

    public static void Call_Upgrade_Time() => Lists.UpgradeTime?.Invoke();

    public static void Call_Upgrade_Earning() => Lists.UpgradeEarning?.Invoke();

    public static void Call_StartGameTimer(bool value) => Lists.StartGameTimer?.Invoke(value);
}
