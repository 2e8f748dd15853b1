using Snacklift.Game.GameControl;
using Snacklift.Game.Saves;
using Snacklift.Game.Ui.Hud;
using Snacklift.Game.Ui.Menus;

namespace Snacklift.Game.Content.Ui;

/// <summary>The HUD as <see cref="HudBuilder.Build"/> made it: the controller and the panels others need to reach.</summary>
/// <param name="Test">The developer panel; shown only when the HUD was built with the developer option.</param>
/// <param name="HeadPower">The head-power offers and countdowns.</param>
public sealed record Hud(UIManager UiManager, Panel_InGame InGame, Panel_Tutorial Tutorial, Panel_CharacterSelection CharacterSelection, Panel_Test Test, Panel_HeadPower HeadPower)
{
    /// <summary>Restores, exports, imports and starts over; the settings' saves page works through it.</summary>
    public SaveKeeper Saves { get; init; } = null!;
}
