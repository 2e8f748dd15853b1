using Snacklift.Game.Ui.Hud;

namespace Snacklift.Game.Tests;

/// <summary>A coin burst that only records the coin counts it is started with.</summary>
internal sealed class RecordingCoinBurst : Panel_CoinAnimations
{
    public List<int> CoinCounts { get; } = [];

    public override void StartAnimation(int coinCount) => CoinCounts.Add(coinCount);
}
