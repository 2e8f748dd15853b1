using Snacklift.Engine.Scene;

namespace Snacklift.Game.Ui.Hud;

/// <summary>The coin burst of a conversion.</summary>
public class Panel_CoinAnimations : Component
{
    /// <summary>Flies up to <paramref name="coinCount"/> coins (none for 0 or less) to the money label.</summary>
    public virtual void StartAnimation(int coinCount)
    {
    }
}
