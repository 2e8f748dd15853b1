namespace Snacklift.Game.Data;

/// <summary>
/// What a playable balance table holds. Values outside these bounds hang or freeze the game (a lift
/// time near 0 spins the animation, a huge one never ends, a gain of 0 never earns) or run the
/// 64-bit money into its limit within minutes, so the reader refuses them at start-up.
/// </summary>
internal static class TableBounds
{
    /// <summary>The shortest lift, in seconds.</summary>
    public const float MinLiftTime = 0.1f;

    /// <summary>The longest lift, in seconds.</summary>
    public const float MaxLiftTime = 60f;

    /// <summary>The smallest earning multiplier: below 1 a weight earning 1 per lift would earn 0.</summary>
    public const float MinMultiplier = 1f;

    /// <summary>The largest earning multiplier.</summary>
    public const float MaxMultiplier = 100f;

    /// <summary>The smallest weight currency a weight earns per lift.</summary>
    public const long MinPower = 1;

    /// <summary>The largest weight currency a weight earns per lift (10^12).</summary>
    public const long MaxPower = 1_000_000_000_000;

    /// <summary>The largest price of a level, in money (10^15).</summary>
    public const long MaxPrice = 1_000_000_000_000_000;

    /// <summary>The largest height meter; a meter is above 0.</summary>
    public const float MaxHeight = 1f;
}
