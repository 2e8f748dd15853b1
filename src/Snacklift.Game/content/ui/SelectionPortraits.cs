using Snacklift.Engine.Graphics;
using Snacklift.Game.Content.Art.Characters;

namespace Snacklift.Game.Content.Ui;

/// <summary>The two characters' portraits, drawn once from their models and shared by every HUD built after.</summary>
internal static class SelectionPortraits
{
    private static readonly Lazy<Picture> BoyPicture = new(() => CharacterArt.Portrait(CharacterKind.Boy));
    private static readonly Lazy<Picture> GirlPicture = new(() => CharacterArt.Portrait(CharacterKind.Girl));

    public static Picture Boy => BoyPicture.Value;

    public static Picture Girl => GirlPicture.Value;

    private static readonly Dictionary<(CharacterKind, int), Picture> Dressed = [];

    /// <summary>The portrait of character <paramref name="character"/> (0 the boy, 1 the girl) in outfit colour <paramref name="outfit"/>, drawn the first time it is asked for.</summary>
    public static Picture Of(int character, int outfit)
    {
        var kind = character == 0 ? CharacterKind.Boy : CharacterKind.Girl;
        if (outfit == 0)
        {
            return kind == CharacterKind.Boy ? Boy : Girl;
        }

        lock (Dressed)
        {
            if (!Dressed.TryGetValue((kind, outfit), out var picture))
            {
                picture = CharacterArt.Portrait(kind, outfit);
                Dressed[(kind, outfit)] = picture;
            }

            return picture;
        }
    }
}
