using Snacklift.Engine.Graphics;
using Snacklift.Game.Content.Art.Rendering;

namespace Snacklift.Game.Content.Art.Characters;

/// <summary>What tells the boy and the girl apart: colours, hair, sleeves.</summary>
internal sealed record CharacterLook(
    CharacterKind Kind,
    Color Skin,
    Color Blush,
    Color Hair,
    Color Top,
    Color? TopStripe,
    bool Sleeves,
    Color Shorts,
    Color Shoes,
    Color Soles,
    Color Accent)
{
    public static readonly Color Ink = HousePalette.Ink;
    public static readonly Color EyeShine = Color.FromHex("#FFFFFF");
    public static readonly Color Mouth = Color.FromHex("#8A2E3F");
    public static readonly Color Tongue = Color.FromHex("#FF8C94");

    /// <summary>Short spiky brown hair, a blue tank top and grey shorts.</summary>
    public static readonly CharacterLook Boy = new(
        CharacterKind.Boy,
        Skin: Color.FromHex("#FFD2AE"),
        Blush: Color.FromHex("#FF9C9C"),
        Hair: Color.FromHex("#6B4226"),
        Top: Color.FromHex("#3C8DFF"),
        TopStripe: null,
        Sleeves: false,
        Shorts: Color.FromHex("#8D96A8"),
        Shoes: Color.FromHex("#FF7B6B"),
        Soles: Color.FromHex("#FFF6E5"),
        Accent: Color.FromHex("#FFC93C"));

    /// <summary>Two chestnut pigtails, a pink top with a white stripe and purple shorts.</summary>
    public static readonly CharacterLook Girl = new(
        CharacterKind.Girl,
        Skin: Color.FromHex("#FFD8B8"),
        Blush: Color.FromHex("#FF8FA8"),
        Hair: Color.FromHex("#9A4E2A"),
        Top: Color.FromHex("#FF6FAE"),
        TopStripe: Color.FromHex("#FFFFFF"),
        Sleeves: true,
        Shorts: Color.FromHex("#8E6CF0"),
        Shoes: Color.FromHex("#FFFFFF"),
        Soles: Color.FromHex("#FF6FAE"),
        Accent: Color.FromHex("#FFC93C"));

    /// <summary>The outfit colours the boy can wear; the first is his <see cref="Top"/>.</summary>
    public static readonly Color[] BoyOutfits =
        [Boy.Top, Color.FromHex("#FF5A5F"), Color.FromHex("#3DBE6B"), Color.FromHex("#FF9F1C"), Color.FromHex("#3A3F55")];

    /// <summary>The outfit colours the girl can wear; the first is her <see cref="Top"/>.</summary>
    public static readonly Color[] GirlOutfits =
        [Girl.Top, Color.FromHex("#2EC4B6"), Color.FromHex("#FFC93C"), Color.FromHex("#4DA8FF"), Color.FromHex("#FF5A5F")];

    /// <summary>The outfit colours of <paramref name="kind"/>.</summary>
    public static Color[] OutfitsOf(CharacterKind kind) => kind == CharacterKind.Boy ? BoyOutfits : GirlOutfits;

    public static CharacterLook Of(CharacterKind kind) => kind switch
    {
        CharacterKind.Boy => Boy,
        CharacterKind.Girl => Girl,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "There is a boy and a girl."),
    };
}
