using Snacklift.Game.GameControl;

namespace Snacklift.Simulator.Players;

/// <summary>
/// Leaves the game running and looks in every half minute: never taps and watches no video;
/// closes a power offer, converts once the next food is in reach and buys what the money covers.
/// </summary>
public sealed class IdlePlayer : SimulatedPlayer
{
    /// <summary>Seconds between two looks.</summary>
    public const float LookSeconds = 30f;

    public override PlayerKind Kind => PlayerKind.Idle;

    protected override float ThinkSeconds => LookSeconds;

    protected override double PauseSeconds => 1;

    protected override Purchase? NextUpgrade() => AffordableCheapestUpgrade();

    protected override void Think()
    {
        if (Upgrading)
        {
            return;
        }

        if (OpenOffer() is { } offer)
        {
            Press(offer.btn_Close);
        }

        if (!GameManager.isPopUpShowing)
        {
            ConvertWhenInReachAndBuy();
        }
    }
}
