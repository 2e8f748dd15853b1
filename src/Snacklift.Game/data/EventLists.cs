using Snacklift.Game.GameControl;

namespace Snacklift.Game.Data;

/// <summary>
/// The subscriber lists of <see cref="EventManager"/> for one runtime. Delegates are immutable, so
/// a raise works on the list as it was when it began.
/// </summary>
internal sealed class EventLists
{
    public Action? MoneyCurrencyChanged;
    public Action<long>? WeightCurrencyChanged;
    public Action? ResetWeight;
    public Action? CurrencyConverted;
    public Action? WeightUpgrade;
    public Action? ResetPowerButton;
    public Action? StartEatTimer;
    public Action? ActivetePowerAutoClick;
    public Action? DeActivetePowerAutoClick;
    public Action? ActivetePowerDoubleHand;
    public Action? DeActivetePowerDoubleHand;
    public Action? ActivetePower2xMuscles;
    public Action? DeActivetePower2xMuscles;
    public Action<int>? SelectCharacter;
    public Action? StartGame;
    public Action? UpgradePanelOpen;
    public Action? UpgradePanelClose;
    public Action? UpgradeTime;
    public Action? UpgradeEarning;
    public Action<bool>? StartGameTimer;
    public Action<HeadPowerType>? ActiveteHeadPower;
    public Action<HeadPowerType>? DeActiveteHeadPower;
}
