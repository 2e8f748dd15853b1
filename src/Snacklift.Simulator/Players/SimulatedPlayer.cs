using Snacklift.Engine.Randomness;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Ads;
using Snacklift.Game.GameControl;
using Snacklift.Game.Ui.Hud;
using Snacklift.Game.Ui.Popups;

namespace Snacklift.Simulator.Players;

/// <summary>
/// A player played by the simulator: a component in the play scene that looks at the HUD every
/// <see cref="ThinkSeconds"/> and presses its buttons as a finger would, only where a tap could
/// reach them (on screen, interactable, not under an open panel or the bonus break). Every move
/// happens at a moment of the game clock the player chose (a delayed call or a routine's wait),
/// never "on the next frame", so a run plays out alike at any frame step.
/// </summary>
public abstract partial class SimulatedPlayer : Component
{
    /// <summary>Seeds the player's own choices (when to tap, for how long); the game's random source is apart.</summary>
    public int seed;

    /// <summary>The HUD, found when the player starts.</summary>
    protected Panel_InGame hud = null!;

    /// <summary>The head-power offers, found when the player starts.</summary>
    protected Panel_HeadPower headPowers = null!;

    /// <summary>The player's own random choices.</summary>
    protected IRandomSource choices = null!;

    public abstract PlayerKind Kind { get; }

    /// <summary>Seconds of game time between two looks at the HUD.</summary>
    protected abstract float ThinkSeconds { get; }

    /// <summary>Seconds a lift's end usually waits for the next lift: what a shorter lift time saves per lift.</summary>
    protected abstract double PauseSeconds { get; }

    /// <summary>True while a rewarded video can be asked for.</summary>
    protected static bool VideoReady => AdsManager_Lumo_V1.IsRewardedVideoLoad();

    protected override void Start()
    {
        hud = Runtime.FindObjectOfType<Panel_InGame>(includeInactive: true)
            ?? throw new InvalidOperationException("The play scene has no HUD to play with.");
        headPowers = Runtime.FindObjectOfType<Panel_HeadPower>(includeInactive: true)
            ?? throw new InvalidOperationException("The play scene has no head-power offers.");
        choices = new SeededRandom(seed);
        InvokeRepeating(Think, ThinkSeconds, ThinkSeconds);
    }

    /// <summary>One look at the HUD and what the player does about it.</summary>
    protected abstract void Think();

    /// <summary>Presses <paramref name="button"/> as a tap would: false when a tap could not reach it.</summary>
    protected bool Press(Button button) =>
        button.GameObject.ActiveInHierarchy
        && button.IsInteractableInHierarchy
        && Runtime.Ui.IsReachable(button)
        && button.Click();

    /// <summary>The first-time power offer on screen, once its showing animation is over; null without one.</summary>
    protected PopUp_PowerConfirm? OpenOffer() =>
        GameManager.isPopUpShowing && Runtime.FindObjectOfType<PopUp_PowerConfirm>() is { } offer && offer.IsIdle() ? offer : null;
}
