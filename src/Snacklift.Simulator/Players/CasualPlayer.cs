using Snacklift.Engine.Routines;
using Snacklift.Game.GameControl;

namespace Snacklift.Simulator.Players;

/// <summary>
/// Plays along now and then: looks every second, and about one look in ten starts a few taps a
/// quarter second apart; watches no video (closes the power offers, leaves the sell offer and the
/// power buttons alone); converts once the next food is in reach and buys what the money covers.
/// </summary>
public sealed class CasualPlayer : SimulatedPlayer
{
    /// <summary>Seconds between two looks.</summary>
    public const float LookSeconds = 1f;

    /// <summary>The chance that a look starts taps.</summary>
    public const double TapChance = 0.1;

    /// <summary>Taps of one go: from 3 up to but not including 7.</summary>
    public const int FewestTaps = 3;
    public const int MostTapsExclusive = 7;

    /// <summary>Seconds between two taps of one go.</summary>
    public const double TapGapSeconds = 0.25;

    private bool tapping;

    public override PlayerKind Kind => PlayerKind.Casual;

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

        if (GameManager.isPopUpShowing)
        {
            return;
        }

        if (!tapping && choices.Value < TapChance)
        {
            StartRoutine(nameof(Taps), Taps(choices.Range(FewestTaps, MostTapsExclusive)));
        }

        ConvertWhenInReachAndBuy();
    }

    private IEnumerator<Wait> Taps(int count)
    {
        tapping = true;
        for (var i = 0; i < count; i++)
        {
            Press(hud.btn_Tap);
            yield return Wait.Seconds(TapGapSeconds);
        }

        tapping = false;
    }
}
