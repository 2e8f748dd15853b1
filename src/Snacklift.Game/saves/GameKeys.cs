using Snacklift.Engine.Storage;
using static Snacklift.Game.Saves.Ranges;

namespace Snacklift.Game.Saves;

/// <summary>
/// The game's own keys, every one the game reads or writes, with the values the game itself ever
/// writes there (the indices within this build's tables). Our desktop's keys are apart, in <see cref="OwnKeys"/>.
/// </summary>
public static class GameKeys
{
    /// <summary>Sizes grow without a bound of their own; past this the save was not made by play.</summary>
    private const float MostSize = 1e6f;

    public static IReadOnlyList<KeyRule> All { get; } =
    [
        new("money_currency", StoredValueKind.Text, Amount),
        new("weight_currency", StoredValueKind.Text, Amount),
        new("brawnkid_currentweight", StoredValueKind.Integer, Row(l => l.Weights, "weight table")),
        new("brawnkid_lastUnlockweight", StoredValueKind.Integer, Row(l => l.Weights, "weight table")),
        new("brawnkid_currentlifttime", StoredValueKind.Integer, Row(l => l.LiftTimes, "lift-time table")),
        new("brawnkid_currentearning", StoredValueKind.Integer, Row(l => l.Earnings, "earning table")),
        new("autoclick_enable", StoredValueKind.Integer, OnOff),
        new("doublehand_enable", StoredValueKind.Integer, OnOff),
        new("2xmuscles_enable", StoredValueKind.Integer, OnOff),
        new("brawnkid_vibration", StoredValueKind.Integer, OnOff),
        new("zelbrook_sound", StoredValueKind.Integer, OnOff),
        new("player_name", StoredValueKind.Text, Typed(SaveLimits.NameLength)),
        new("character_index", StoredValueKind.Integer, OnOff),
        new("checkpoint_characterselection", StoredValueKind.Integer, Flag),
        new("tutorial_game_complete", StoredValueKind.Integer, Flag),
        new("tutorial_currentstep", StoredValueKind.Integer, Whole(1, SaveLimits.TutorialSteps)),
        new("tutorial_upgrade_complete", StoredValueKind.Integer, Flag),
        new("2x_sell", StoredValueKind.Integer, Flag),
        new("3x_sell", StoredValueKind.Integer, Flag),
        new("4x_sell", StoredValueKind.Integer, Flag),
        new("5x_sell", StoredValueKind.Integer, Flag),
        new("char_scale", StoredValueKind.Float, Decimal(0.01f, MostSize)),
        new("high_scale_factor", StoredValueKind.Float, Decimal(0f, MostSize)),
        new("eat_count", StoredValueKind.Integer, Whole(0, int.MaxValue)),
        new("char_fatSize", StoredValueKind.Float, Decimal(0.01f, 100f)),
        new("current_score", StoredValueKind.Float, Decimal(0f, MostSize)),
        new("high_score", StoredValueKind.Float, Decimal(0f, MostSize)),
        new("high_score_size", StoredValueKind.Float, Decimal(0.01f, MostSize)),
        new("lastshowtime", StoredValueKind.Text, Typed(SaveLimits.TimeTextLength)),
    ];
}
