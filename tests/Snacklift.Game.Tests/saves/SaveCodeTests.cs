/*
 * Checks SaveCode, which turns a dictionary of stored values into one line of text and back. A
 * code is a prefix with the format number, then the packed contents, then a checksum, with colons
 * between them. The round trip tests go through Write and TryRead, while the refusal tests either
 * spoil a good code or use Pack to wrap contents that Write would not produce. A refused code has
 * to give a reason and leave the values empty, so a caller cannot take half a save.
 */
using System.Text;
using Snacklift.Engine.Storage;
using Snacklift.Game.Content.Scene;
using Snacklift.Game.Saves;

namespace Snacklift.Game.Tests.Saves;

/// <summary>A save as a text code: written and read back value for value, and anything else refused with a reason before a value is taken.</summary>
public sealed class SaveCodeTests
{
    /// <summary>
    /// Has no fraction of a second, like the "made" texts in the JSON rows further down, so the
    /// time read back can be compared exactly.
    /// </summary>
    private static readonly DateTime Made = new(2026, 12, 6, 15, 30, 0, DateTimeKind.Local);

    private static readonly SaveLimits Limits = new(Weights: 28, LiftTimes: 25, Earnings: 25);

    /// <summary>The values of a game played for a while through the real play scene, conversions and all.</summary>
    private static Dictionary<string, StoredValue> PlayedGame()
    {
        var world = GameWorld.Create();
        // Stored before the scene loads, so the game starts with this name. Its last character is
        // a surrogate pair, which takes the round trip beyond ASCII and beyond single UTF-16
        // units.
        world.Store.SetString("player_name", "Zoë 🏋");
        PlayScene.Entry.Load(world.Runtime);
        world.Runtime.Step(GameWorld.Frame);
        Ui.HudRig.Press(world.Runtime.FindObjectOfType<Snacklift.Game.Ui.Menus.Panel_CharacterSelection>()!.btn_Girl);
        Ui.HudRig.Press(world.Runtime.FindObjectOfType<Snacklift.Game.Ui.Menus.Panel_CharacterSelection>()!.btn_StartGame);
        var hud = world.Runtime.FindObjectOfType<Snacklift.Game.Ui.Hud.UIManager>()!.inGame;
        // Each round plays 15 seconds, converts what was lifted and then tries to buy the next
        // weight. Converting comes first so that its money is there for the purchase.
        for (var i = 0; i < 4; i++)
        {
            world.Run(15);
            Ui.HudRig.Click(hud.btn_ConvertCurrency);
            Ui.HudRig.Click(hud.nextWeight.btn_Purchase);
        }

        world.Run(5);
        // GameOf leaves out this computer's preferences, which a code does not carry, so what is
        // compared later is just the game.
        return KeyCatalog.GameOf(world.Store.Snapshot());
    }

    [Fact]
    public void A_played_game_comes_back_from_its_code_with_every_key_and_value_the_same()
    {
        var game = PlayedGame();
        game[OwnKeys.GirlOutfit] = StoredValue.Of(3);
        // Guards the test itself: if the play scene stored next to nothing, the comparisons below
        // would pass without proving much. The keys are listed on failure.
        Assert.True(game.Count > 15, string.Join(", ", game.Keys));

        var code = SaveCode.Write(game, Made);

        Assert.True(SaveCode.TryRead(code, out var read, out var made, out var problem), problem);
        Assert.Equal(Made, made);
        // The key sets are compared first, so an extra key in the result is caught too and the
        // lookup in the next assertion cannot miss.
        Assert.Equal(game.Keys.Order(StringComparer.Ordinal), read.Keys.Order(StringComparer.Ordinal));
        Assert.All(game, pair => Assert.True(pair.Value.IsSameAs(read[pair.Key]), $"{pair.Key}: {pair.Value} came back as {read[pair.Key]}"));
        Assert.Null(KeyCatalog.Problem(read, SaveLimits.Current()));
    }

    [Theory]
    [InlineData("-0", 0x80000000u)]
    [InlineData("smallest subnormal", 0x00000001u)]
    [InlineData("just below 1", 0x3F7FFFFFu)]
    [InlineData("largest float", 0x7F7FFFFFu)]
    public void Floats_come_back_bit_for_bit(string what, uint bits)
    {
        // Built from bits and compared as bits, because -0 equals 0 as a float and a lost sign
        // would otherwise go unnoticed.
        var value = BitConverter.UInt32BitsToSingle(bits);
        var code = SaveCode.Write(new Dictionary<string, StoredValue> { ["char_scale"] = StoredValue.Of(value) }, Made);

        Assert.True(SaveCode.TryRead(code, out var read, out _, out _), what);
        Assert.Equal(bits, BitConverter.SingleToUInt32Bits(read["char_scale"].Float));
    }

    /// <summary>
    /// "SNACKLIFT-SAVE-1:" is 17 characters long, so c[17..] keeps the contents and checksum while
    /// the prefix is swapped. A checksum has 16 digits: changing the last one is a mismatch, but
    /// dropping five leaves 11 and is reported as cut short. Position 40 lies beyond the prefix,
    /// and swapping A for B there guarantees a real change.
    /// </summary>
    public static TheoryData<string, Func<string, string>, string> Refused => new()
    {
        { "empty", _ => "  \n", "There is no text to read." },
        { "not a code", _ => "Dear diary, today I lifted a banana.", "It is not a Snacklift save code." },
        { "another game's code", c => "SOMEGAME-SAVE-1:" + c[17..], "It is not a Snacklift save code." },
        { "no version", c => "SNACKLIFT-SAVE-x:" + c[17..], "It is not a Snacklift save code." },
        { "a newer version", c => "SNACKLIFT-SAVE-2:" + c[17..], "It was made by a newer version of Snacklift (save format 2; this version reads format 1). Update the game to import it." },
        { "format 0", c => "SNACKLIFT-SAVE-0:" + c[17..], "It is in save format 0, which no version of Snacklift wrote." },
        { "a changed character", c => c[..40] + (c[40] == 'A' ? 'B' : 'A') + c[41..], "Its checksum does not match: the code was changed or cut short." },
        { "a wrong checksum", c => c[..^1] + (c[^1] == '0' ? '1' : '0'), "Its checksum does not match: the code was changed or cut short." },
        { "truncated in its checksum", c => c[..^5], "The code is cut short: its end is missing." },
        { "truncated in its middle", c => c[..(c.Length / 2)], "The code is cut short: its end is missing." },
        { "truncated after its version", c => c[..17], "The code is cut short: its end is missing." },
        { "far too long", c => c + new string('A', SaveCode.MostCharacters), "It is far too long to be a Snacklift save code." },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Anything_but_a_whole_code_of_this_version_is_refused_with_its_reason(string what, Func<string, string> spoil, string reason)
    {
        var code = SaveCode.Write(new Dictionary<string, StoredValue> { ["money_currency"] = StoredValue.Of("1500") }, Made);

        Assert.False(SaveCode.TryRead(spoil(code), out var read, out _, out var problem), what);
        Assert.Equal(reason, problem);
        Assert.Empty(read);
    }

    [Theory]
    [InlineData("[1, 2, 3]")]
    [InlineData("""{"game": "Snacklift", "format": 1, "made": "2026-12-06T15:30:00"}""")]
    [InlineData("""{"game": "Another", "format": 1, "made": "2026-12-06T15:30:00", "values": {}}""")]
    [InlineData("""{"game": "Snacklift", "format": 1, "made": "yesterday", "values": {}}""")]
    [InlineData("""{"game": "Snacklift", "format": 1, "made": "2026-12-06T15:30:00", "values": {"money_currency": {"money": "5"}}}""")]
    [InlineData("""{"game": "Snacklift", "format": 1, "made": "2026-12-06T15:30:00", "values": {"eat_count": {"int": 1.5}}}""")]
    [InlineData("""{"game": "Snacklift", "format": 1, "made": "2026-12-06T15:30:00", "values": {"eat_count": {"int": 1, "text": "1"}}}""")]
    [InlineData("""{"game": "Snacklift", "format": 1, "made": "2026-12-06T15:30:00", "values": {"eat_count": {"int": 1}, "eat_count": {"int": 2}}}""")]
    [InlineData("""{"game": "Snacklift", "format": 1""")]
    public void A_whole_code_whose_contents_are_not_a_save_is_refused(string json)
    {
        // Pack gives the bytes a good prefix and checksum, so each refusal must come from the
        // contents: no object at the root, no values, another game, an unreadable date, an unknown
        // kind, a fraction for a whole number, two kinds in one value, a key given twice, or JSON
        // that breaks off.
        var code = SaveCode.Pack(Encoding.UTF8.GetBytes(json), SaveCode.Format);

        Assert.False(SaveCode.TryRead(code, out var read, out _, out var problem));
        Assert.NotEqual("", problem);
        Assert.Empty(read);
    }

    [Fact]
    public void A_code_that_unpacks_to_more_than_a_save_ever_is_refused_unread()
    {
        // Ten million zero bytes pack down to a code short enough to pass the length check, so the
        // limit being tested is the one on the unpacked size.
        var code = SaveCode.Pack(new byte[10_000_000], SaveCode.Format);

        Assert.False(SaveCode.TryRead(code, out _, out _, out var problem));
        Assert.Equal("Its contents can't be unpacked.", problem);
    }
}
