/*
 * Turns a save's values into one line of text and back. Write builds the JSON and Pack deflates,
 * encodes and seals it; TryRead undoes those steps in reverse, from the cheapest test to the
 * costliest, and stops at the first failure with a sentence for the player. Both directions share
 * Checksum, which covers the encoded text rather than the JSON, so damage is found before anything
 * is decoded. Nothing is kept between calls, and keys and ranges are not judged here, so a caller
 * must still run KeyCatalog.Problem on what it gets.
 */
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Snacklift.Engine.Storage;

namespace Snacklift.Game.Saves;

/// <summary>
/// A save as one line of text, for a file or the clipboard:
/// <c>SNACKLIFT-SAVE-1:</c> + the values as JSON, deflated, in URL-safe base64 + <c>:</c> + a
/// checksum (the first 8 bytes of the SHA-256 of the middle part, in hex). Reading checks, in this
/// order, that it is such a code, of a format this version reads, whole (the checksum), and
/// readable; what the values may be is <see cref="KeyCatalog.Problem"/>'s to say.
/// </summary>
public static class SaveCode
{
    /// <summary>The format this version writes and reads.</summary>
    public const int Format = 1;

    /// <summary>Longer text than this is not taken for a code (a save's code is about a kilobyte).</summary>
    public const int MostCharacters = 64 * 1024;

    private const string Prefix = "SNACKLIFT-SAVE-";
    /// <summary>
    /// Counted in hex digits, two to a byte, so 16 stand for 8 bytes of the hash.
    /// </summary>
    private const int ChecksumCharacters = 16;
    /// <summary>
    /// Bounds the unpacked size separately, because repetitive data deflates so well that a code
    /// within MostCharacters could still expand to many megabytes.
    /// </summary>
    private const int MostJsonBytes = 256 * 1024;

    /// <summary>The code of <paramref name="game"/> (values of known kinds only; floats must be finite), made at <paramref name="made"/>.</summary>
    public static string Write(IReadOnlyDictionary<string, StoredValue> game, DateTime made)
    {
        var json = new MemoryStream();
        // The writer buffers, so this block must end before the stream is read; otherwise the end
        // of the JSON could be missing.
        using (var writer = new Utf8JsonWriter(json))
        {
            writer.WriteStartObject();
            writer.WriteString("game", "Snacklift");
            writer.WriteNumber("format", Format);
            writer.WriteString("made", made.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture));
            writer.WriteStartObject("values");
            // Sorted keys make the text independent of the dictionary's order: the same values and
            // time give the same JSON.
            foreach (var key in game.Keys.Order(StringComparer.Ordinal))
            {
                var value = game[key];
                // Each value is an object whose one property names its type, since a bare number
                // would lose it: {"int":1} and {"float":1} are different stored values.
                writer.WriteStartObject(key);
                switch (value.Kind)
                {
                    case StoredValueKind.Integer:
                        writer.WriteNumber("int", value.Integer);
                        break;
                    case StoredValueKind.Float:
                        writer.WriteNumber("float", value.Float);
                        break;
                    default:
                        writer.WriteString("text", value.Text);
                        break;
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return Pack(json.ToArray(), Format);
    }

    /// <summary>A code of format <paramref name="format"/> around any <paramref name="json"/>, its checksum right.</summary>
    internal static string Pack(byte[] json, int format)
    {
        var packed = new MemoryStream();
        // Disposing the stream writes deflate's last block, so the bytes may be taken only after
        // this block. leaveOpen keeps the memory stream open past that.
        using (var deflate = new DeflateStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            deflate.Write(json);
        }

        var payload = ToBase64Url(packed.ToArray());
        return Prefix + format.ToString(CultureInfo.InvariantCulture) + ":" + payload + ":" + Checksum(payload);
    }

    /// <summary>Reads a code: true with the values and when it was made, or false with a sentence for the player saying why not.</summary>
    public static bool TryRead(string? text, out Dictionary<string, StoredValue> game, out DateTime made, out string problem)
    {
        game = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        made = default;
        // Pasted text and files often end in a line break, which would otherwise count towards the
        // checksum's length.
        var code = (text ?? "").Trim();
        if (code.Length == 0)
        {
            problem = "There is no text to read.";
            return false;
        }

        if (code.Length > MostCharacters)
        {
            problem = "It is far too long to be a Snacklift save code.";
            return false;
        }

        if (!code.StartsWith(Prefix, StringComparison.Ordinal))
        {
            problem = "It is not a Snacklift save code.";
            return false;
        }

        // Without a second colon the rest of the text is taken as the version, so a bare
        // "SNACKLIFT-SAVE-1" gets past the version tests and is reported as cut short, not as
        // something foreign.
        var versionEnd = code.IndexOf(':', Prefix.Length);
        var versionText = versionEnd < 0 ? code[Prefix.Length..] : code[Prefix.Length..versionEnd];
        // At most nine digits, the largest being 999999999, always fit an int, so the parse below
        // can't overflow.
        if (versionText.Length is 0 or > 9 || versionText.AsSpan().ContainsAnyExceptInRange('0', '9'))
        {
            problem = "It is not a Snacklift save code.";
            return false;
        }

        var version = int.Parse(versionText, NumberStyles.None, CultureInfo.InvariantCulture);
        // Tested before the layout and checksum, so a code from a newer format gets the advice to
        // update even if the rest of it is built differently.
        if (version != Format)
        {
            problem = version > Format
                ? $"It was made by a newer version of Snacklift (save format {version}; this version reads format {Format}). Update the game to import it."
                : $"It is in save format {version}, which no version of Snacklift wrote.";
            return false;
        }

        var checksumStart = code.LastIndexOf(':');
        // The last colon being the version's own means that the checksum part is absent; a tail of
        // any length but 16 means it is incomplete.
        if (versionEnd < 0 || checksumStart == versionEnd || code.Length - checksumStart - 1 != ChecksumCharacters)
        {
            problem = "The code is cut short: its end is missing.";
            return false;
        }

        var payload = code[(versionEnd + 1)..checksumStart];
        if (!string.Equals(Checksum(payload), code[(checksumStart + 1)..], StringComparison.OrdinalIgnoreCase))
        {
            problem = "Its checksum does not match: the code was changed or cut short.";
            return false;
        }

        if (!TryUnpack(payload, out var json))
        {
            problem = "Its contents can't be unpacked.";
            return false;
        }

        if (TryParse(json, game, out made, out problem))
        {
            return true;
        }

        // Parsing adds values as it goes, so a failure halfway leaves some behind; clearing them
        // means that a false result comes with an empty dictionary.
        game.Clear();
        return false;
    }

    private static bool TryUnpack(string payload, out byte[] json)
    {
        json = [];
        var packed = FromBase64Url(payload);
        if (packed is null)
        {
            return false;
        }

        try
        {
            using var deflate = new DeflateStream(new MemoryStream(packed), CompressionMode.Decompress);
            var output = new MemoryStream();
            var buffer = new byte[4096];
            int read;
            while ((read = deflate.Read(buffer, 0, buffer.Length)) > 0)
            {
                // Tested before the chunk is written, so the output never grows past the limit,
                // and json stays empty on refusal.
                if (output.Length + read > MostJsonBytes)
                {
                    return false; // far more than a save: not ours
                }

                output.Write(buffer, 0, read);
            }

            json = output.ToArray();
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    private static bool TryParse(byte[] json, Dictionary<string, StoredValue> game, out DateTime made, out string problem)
    {
        made = default;
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            // The root's kind comes first because TryGetProperty throws on anything but an object,
            // and that exception is not a JsonException. The format inside must agree with the one
            // in the prefix. The time carries no zone and is read as local, so it shows the same
            // clock reading on a computer in another zone.
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("game", out var name) || name.ValueKind != JsonValueKind.String || name.GetString() != "Snacklift"
                || !root.TryGetProperty("format", out var format) || !format.TryGetInt32(out var formatNumber) || formatNumber != Format
                || !root.TryGetProperty("made", out var madeText) || madeText.ValueKind != JsonValueKind.String
                || !DateTime.TryParseExact(madeText.GetString(), "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out made)
                || !root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
            {
                problem = "Its contents are not those of a save.";
                return false;
            }

            foreach (var entry in values.EnumerateObject())
            {
                if (!TryValue(entry.Value, out var value))
                {
                    problem = $"The value of \"{Ranges.Shown(entry.Name)}\" can't be read.";
                    return false;
                }

                // JsonDocument keeps repeated names, so plain assignment would silently let the
                // last one win.
                if (!game.TryAdd(entry.Name, value))
                {
                    problem = $"It gives \"{Ranges.Shown(entry.Name)}\" twice.";
                    return false;
                }
            }

            problem = "";
            return true;
        }
        catch (JsonException)
        {
            problem = "Its contents are not those of a save.";
            return false;
        }
    }

    private static bool TryValue(JsonElement element, out StoredValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        using var properties = element.EnumerateObject();
        // Exactly one property is allowed: {} stops here, and {"int":1,"text":"a"} stops at the
        // second MoveNext, since its type would be ambiguous.
        if (!properties.MoveNext())
        {
            return false;
        }

        var only = properties.Current;
        if (properties.MoveNext())
        {
            return false;
        }

        switch (only.Name)
        {
            // A number that is no 32-bit integer, such as 3000000000 or 1.5, misses this guard and
            // ends in the default case instead of being rounded.
            case "int" when only.Value.TryGetInt32(out var whole):
                value = StoredValue.Of(whole);
                return true;
            case "float" when only.Value.ValueKind == JsonValueKind.Number && only.Value.TryGetSingle(out var number):
                value = StoredValue.Of(number);
                return true;
            case "text" when only.Value.ValueKind == JsonValueKind.String:
                value = StoredValue.Of(only.Value.GetString()!);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Encoding as ASCII turns any other character into "?", which does not get such a payload
    /// through: FromBase64Url refuses it by its alphabet.
    /// </summary>
    private static string Checksum(string payload) =>
        Convert.ToHexString(SHA256.HashData(Encoding.ASCII.GetBytes(payload)), 0, ChecksumCharacters / 2);

    private static string ToBase64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static byte[]? FromBase64Url(string text)
    {
        // Needed because the framework's decoder skips white space and takes "+", "/" and "=",
        // none of which ToBase64Url leaves in a payload.
        if (text.AsSpan().ContainsAnyExcept("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_"))
        {
            return null;
        }

        var padded = text.Replace('-', '+').Replace('_', '/');
        // Restores the padding that was trimmed: one byte encodes to 2 characters and needs "==",
        // two bytes to 3 and need "=". A remainder of 1 can't come from whole bytes; it gets no
        // padding, and the decoder's FormatException becomes null.
        padded += (padded.Length % 4) switch { 2 => "==", 3 => "=", _ => "" };
        try
        {
            return Convert.FromBase64String(padded);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
