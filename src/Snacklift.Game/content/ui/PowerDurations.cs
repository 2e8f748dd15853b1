namespace Snacklift.Game.Content.Ui;

/// <summary>How long each power runs once taken, in whole seconds (the countdown panels' durations).</summary>
internal static class PowerDurations
{
    public const int AutoClick = 30;
    public const int DoubleHand = 30;
    public const int TwoXMuscles = 30;

    public const int AutoClick5x = 20;
    public const int EatingSpeed5Lvl = 20;
    public const int Earning5Lvl = 20;
    public const int Food5Lvl = 20;
}
