using System.Text.Json;
using Snacklift.Game.Ads;

namespace Snacklift.Game.Content;

/// <summary>Reads settings/ads.json: <c>{ "lumo_GameID_Android": "1234567" }</c>, the identifier being exactly 7 decimal digits.</summary>
public static class AdsSettingsFile
{
    public const string FileName = "ads.json";
    private const string GameIdField = "lumo_GameID_Android";
    private const int GameIdDigits = 7;

    /// <summary>Reads and checks the settings file in <paramref name="folder"/>.</summary>
    /// <exception cref="AdsSettingsException">The file is missing or its identifier is not 7 decimal digits.</exception>
    public static AdsSettings Load(string folder)
    {
        var asset = ContentFiles.Read(folder, FileName, static message => new AdsSettingsException(message));
        return Parse(asset.Text);
    }

    /// <summary>Reads and checks the settings from their JSON text.</summary>
    /// <exception cref="AdsSettingsException">The text is not valid settings.</exception>
    public static AdsSettings Parse(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException error)
        {
            throw new AdsSettingsException($"{FileName}: not valid JSON at line {(error.LineNumber ?? 0) + 1}, position {(error.BytePositionInLine ?? 0) + 1}.", error);
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(GameIdField, out var field))
            {
                throw new AdsSettingsException($"{FileName}, field \"{GameIdField}\": missing; it holds the game's 7-digit identifier at the ad network as a text.");
            }

            var id = field.ValueKind == JsonValueKind.String ? field.GetString()! : null;
            if (id is null || id.Length != GameIdDigits || !id.All(char.IsAsciiDigit))
            {
                var found = id is null ? field.GetRawText() : $"\"{id}\"";
                throw new AdsSettingsException($"{FileName}, field \"{GameIdField}\": the identifier must be a text of exactly {GameIdDigits} decimal digits; found {found}.");
            }

            return new AdsSettings { GameId_Android = id };
        }
    }
}
