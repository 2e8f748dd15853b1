using Snacklift.Engine.Scene;

namespace Snacklift.Game.Ui.Hud;

/// <summary>The countdown panel of a running power.</summary>
public sealed class Panel_Power : Component
{
    /// <summary>The power's duration, in whole seconds.</summary>
    public int powerSecond;
}
