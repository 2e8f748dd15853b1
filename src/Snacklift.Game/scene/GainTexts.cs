using Snacklift.Game.Data;

namespace Snacklift.Game.Scene;

/// <summary>The texts of the gain numbers for one runtime: a lift that gains what the last one did shows the same text.</summary>
internal sealed class GainTexts
{
    private readonly RecentText<long> last = new();

    /// <summary>"+" and the short form of <paramref name="gain"/>.</summary>
    public string For(long gain) => last.For(gain, static (value, _) => "+" + DataManager.GetSmallCurrencyNumber(value));
}
