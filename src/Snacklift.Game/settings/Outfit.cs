using Snacklift.Game.Saves;

namespace Snacklift.Game.Settings;

/// <summary>
/// The outfit colour each character wears, an index into its palette (0, the first, when never
/// chosen), stored under <see cref="OwnKeys.BoyOutfit"/> and <see cref="OwnKeys.GirlOutfit"/>.
/// </summary>
public static class Outfit
{
    /// <summary>Raised with the character (0 the boy, 1 the girl) whose colour was chosen.</summary>
    public static event Action<int>? Changed
    {
        add => GameRuntime.State<OutfitState>().Changed += value;
        remove => GameRuntime.State<OutfitState>().Changed -= value;
    }

    /// <summary>The colour <paramref name="character"/> wears (0 the boy, any other the girl), within the palette.</summary>
    public static int Of(int character)
    {
        var index = GameRuntime.Current.Store.GetInt(Key(character), 0);
        return index is >= 0 and < OwnKeys.OutfitColours ? index : 0;
    }

    /// <summary>Dresses <paramref name="character"/> in colour <paramref name="colour"/> and stores it.</summary>
    public static void Choose(int character, int colour)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(colour);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(colour, OwnKeys.OutfitColours);
        GameRuntime.Current.Store.SetInt(Key(character), colour);
        GameRuntime.State<OutfitState>().Changed?.Invoke(character == 0 ? 0 : 1);
    }

    private static string Key(int character) => character == 0 ? OwnKeys.BoyOutfit : OwnKeys.GirlOutfit;

    private sealed class OutfitState
    {
        public Action<int>? Changed;
    }
}
