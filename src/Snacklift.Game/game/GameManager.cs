using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Scene;
using Snacklift.Game.Data;
using Snacklift.Game.Ui.Hud;

namespace Snacklift.Game.GameControl;

/// <summary>
/// The game's controller: owns the game-wide flags, turns a lift into weight currency and weight
/// currency into money, and schedules the first-time power offer after the game starts and after
/// each weight upgrade. The economy operations are static; the HUD is reached through
/// <see cref="uIManager"/>.
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>The first-time offer comes this many whole seconds after its trigger: from 3 up to but not including 7.</summary>
    private const int OfferDelayMin = 3;
    private const int OfferDelayMaxExclusive = 7;

    /// <summary>The HUD's top-level controller; when unset, conversions show no coin burst.</summary>
    public UIManager? uIManager;

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        EventManager.OnWeightUpgrade += Event_WeightUpgrade;
        EventManager.OnStartGame += Event_StartGame;
    }

    protected override void OnDisable()
    {
        EventManager.OnWeightUpgrade -= Event_WeightUpgrade;
        EventManager.OnStartGame -= Event_StartGame;
    }

    private void Event_StartGame()
    {
        _isGameInputEnable = true;
        ScheduleFirstTimePowerPopup();
    }

    private void Event_WeightUpgrade()
    {
        Log.Write("Plimo -> GameManager - Event_WeightUpgrade");
        CancelInvoke(nameof(CheckForFirstTimePowerPopup));
        ScheduleFirstTimePowerPopup();
    }

    private void ScheduleFirstTimePowerPopup() =>
        Invoke(CheckForFirstTimePowerPopup, Random.Range(OfferDelayMin, OfferDelayMaxExclusive));
}
