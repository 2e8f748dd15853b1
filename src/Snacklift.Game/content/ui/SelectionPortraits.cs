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
}
