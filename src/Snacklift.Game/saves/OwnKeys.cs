using Snacklift.Engine.Storage;
using static Snacklift.Game.Saves.Ranges;

namespace Snacklift.Game.Saves;

/// <summary>
/// The keys our desktop edition adds beside the game's own (<see cref="GameKeys"/>), all starting
/// "snacklift_". <see cref="Save"/> travel with the game (export, import, backups, start over);
/// <see cref="Preferences"/> belong to this computer and stay whatever save is put in place.
/// </summary>
public static class OwnKeys
{
    /// <summary>Master volume, 0 to 1 (a float; 1 when absent). The sound toggle still mutes.</summary>
    public const string Volume = "snacklift_volume";

    /// <summary>1 while the window is fullscreen (borderless on its monitor).</summary>
    public const string Fullscreen = "snacklift_fullscreen";

    /// <summary>The window's place and size in screen points, when it is not fullscreen.</summary>
    public const string WindowX = "snacklift_window_x";

    public const string WindowY = "snacklift_window_y";

    public const string WindowWidth = "snacklift_window_width";

    public const string WindowHeight = "snacklift_window_height";

    /// <summary>The boy's outfit colour, an index into the outfit palette (0, the first, when absent).</summary>
    public const string BoyOutfit = "snacklift_outfit_boy";

    /// <summary>The girl's outfit colour, an index into the outfit palette.</summary>
    public const string GirlOutfit = "snacklift_outfit_girl";

    /// <summary>How many outfit colours each character can wear.</summary>
    public const int OutfitColours = 5;

    /// <summary>Our keys that are part of the game.</summary>
    public static IReadOnlyList<KeyRule> Save { get; } =
    [
        new(BoyOutfit, StoredValueKind.Integer, Whole(0, OutfitColours - 1)),
        new(GirlOutfit, StoredValueKind.Integer, Whole(0, OutfitColours - 1)),
    ];

    /// <summary>Our keys of this computer: kept through a restore, an import or a start over, never exported.</summary>
    public static IReadOnlyList<KeyRule> Preferences { get; } =
    [
        new(Volume, StoredValueKind.Float, Decimal(0f, 1f)),
        new(Fullscreen, StoredValueKind.Integer, OnOff),
        new(WindowX, StoredValueKind.Integer, Whole(-100_000, 100_000)),
        new(WindowY, StoredValueKind.Integer, Whole(-100_000, 100_000)),
        new(WindowWidth, StoredValueKind.Integer, Whole(1, 100_000)),
        new(WindowHeight, StoredValueKind.Integer, Whole(1, 100_000)),
    ];
}
