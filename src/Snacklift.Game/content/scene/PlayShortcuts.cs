using Snacklift.Engine.Input;
using Snacklift.Engine.UI;
using Snacklift.Game.Ads;
using Snacklift.Game.Content.Ui;

namespace Snacklift.Game.Content.Scene;

/// <summary>The play scene's keyboard shortcuts: keys that press the HUD's main buttons (listed in the README).</summary>
internal static class PlayShortcuts
{
    public static IReadOnlyList<KeyShortcut> All { get; } =
    [
        new(Key.Space, HudNames.Tap, "Tap: start the next lift at once"),
        new(Key.C, HudNames.Convert, "Convert the weight into money"),
        new(Key.U, HudNames.Upgrade, "Open the upgrade panel"),
        new(Key.B, HudNames.Bag, "Open the bag"),
        new(Key.S, HudNames.Setting, "Open the settings"),
    ];

    /// <summary>The close buttons Escape presses, one per menu panel, and last the bonus break's skip when there is one (it shows over a panel).</summary>
    public static Button[] CloseButtons(Hud hud, HouseRewardedVideos? bonusBreak) =>
        bonusBreak is null
            ? [hud.InGame.upgrade.btn_Close, hud.InGame.bag.btn_Close, hud.InGame.setting.btn_Close]
            : [hud.InGame.upgrade.btn_Close, hud.InGame.bag.btn_Close, hud.InGame.setting.btn_Close, bonusBreak.btn_Skip];
}
