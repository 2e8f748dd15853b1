using Snacklift.Engine.Scene;

namespace Snacklift.Game.Ui.Hud;

/// <summary>The HUD's top-level controller.</summary>
public sealed class UIManager : Component
{
    /// <summary>The in-game HUD.</summary>
    public Panel_InGame? inGame;
}
