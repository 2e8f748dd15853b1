/*
 * Checks that the shipped ad settings hold a usable game identifier and that AdsSettingsFile.Parse
 * refuses bad JSON text with an exact message naming the file and the field.
 */
using Snacklift.Game.Content;

namespace Snacklift.Game.Tests.Content;

public sealed class AdsSettingsTests
{
    [Fact]
    public void The_shipped_settings_carry_a_seven_digit_game_identifier()
    {
        var settings = AdsSettingsFile.Load(Path.Combine(GameContent.DefaultFolder, "settings"));

        Assert.Matches("^[0-9]{7}$", settings.GameId_Android);
    }

    /// <summary>
    /// The identifier must be JSON text made of ASCII digits: full-width digits are refused
    /// although Unicode counts them as decimal digits, and an unquoted 1234567 is refused for its
    /// type, so the message shows it without quotes. The cut-off text has 24 characters, so
    /// position 25, counted from 1, lies just past its end.
    /// </summary>
    [Theory]
    [InlineData("""{"lumo_GameID_Android": "123456"}""", "ads.json, field \"lumo_GameID_Android\": the identifier must be a text of exactly 7 decimal digits; found \"123456\".")]
    [InlineData("""{"lumo_GameID_Android": "12345678"}""", "ads.json, field \"lumo_GameID_Android\": the identifier must be a text of exactly 7 decimal digits; found \"12345678\".")]
    [InlineData("""{"lumo_GameID_Android": "12a4567"}""", "ads.json, field \"lumo_GameID_Android\": the identifier must be a text of exactly 7 decimal digits; found \"12a4567\".")]
    [InlineData("""{"lumo_GameID_Android": "１２３４５６７"}""", "ads.json, field \"lumo_GameID_Android\": the identifier must be a text of exactly 7 decimal digits; found \"１２３４５６７\".")]
    [InlineData("""{"lumo_GameID_Android": 1234567}""", "ads.json, field \"lumo_GameID_Android\": the identifier must be a text of exactly 7 decimal digits; found 1234567.")]
    [InlineData("""{"gameId": "1234567"}""", "ads.json, field \"lumo_GameID_Android\": missing; it holds the game's 7-digit identifier at the ad network as a text.")]
    [InlineData("""{"lumo_GameID_Android": """, "ads.json: not valid JSON at line 1, position 25.")]
    public void A_bad_game_identifier_is_refused_with_a_message_naming_the_file_and_field(string json, string message)
    {
        // Parse takes the text directly, so these cases need no file on disk; the "ads.json" in
        // the messages comes from the parser.
        var error = Assert.Throws<AdsSettingsException>(() => AdsSettingsFile.Parse(json));

        Assert.Equal(message, error.Message);
    }
}
