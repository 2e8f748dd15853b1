using Snacklift.Engine.Storage;

namespace Snacklift.Storage.Tests;

/// <summary>Every value comes back exactly after the store is closed and opened again.</summary>
public sealed class StoreRoundTripTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(int.MaxValue)]
    public void Integers_survive_reopen(int value)
    {
        StoreTestKit.WriteSave(folder.Path, s => s.SetInt("coins", value));

        using var store = StoreTestKit.OpenReady(folder.Path);
        Assert.Equal(value, store.GetInt("coins", 12345));
    }

    public static TheoryData<float> Floats => new()
    {
        float.NaN,
        BitConverter.Int32BitsToSingle(0x7FC0_1234), // NaN with a payload
        float.PositiveInfinity,
        float.NegativeInfinity,
        -0f,
        0f,
        float.Epsilon, // the smallest subnormal
        1e-40f, // subnormal
        float.MaxValue,
        float.MinValue,
        1.5f,
        -123.456f,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void Floats_survive_reopen_bit_for_bit(float value)
    {
        StoreTestKit.WriteSave(folder.Path, s => s.SetFloat("weight", value));

        using var store = StoreTestKit.OpenReady(folder.Path);
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(store.GetFloat("weight", 7f)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("-9223372036854775808")]
    [InlineData("9223372036854775807")]
    [InlineData("-9223372036854775809")]
    [InlineData("0")]
    [InlineData("007")]
    [InlineData("1e5")]
    [InlineData(" 12 ")]
    [InlineData("3.0")]
    [InlineData("burger 🍔 lift 🏋️‍♀️")]
    [InlineData("汉字 かな 한글")]
    [InlineData("e\u0301 a\u0308\u0304")] // combining marks stay unnormalised
    [InlineData("مرحبا שלום \u202Eabc")] // right-to-left and an override mark
    [InlineData("line\nbreak\ttab\0nul")]
    public void Text_survives_reopen_as_text(string value)
    {
        StoreTestKit.WriteSave(folder.Path, s => s.SetString("name", value));

        using var store = StoreTestKit.OpenReady(folder.Path);
        Assert.Equal(value, store.GetString("name", "<absent>"));
        Assert.Equal(-1, store.GetInt("name", -1));
    }

    // A .NET string may hold half of a surrogate pair (a name typed one UTF-16 unit at a time,
    // cut at a length limit). Written as code units in hex, so no test tool mends them on the way.
    [Theory]
    [InlineData("D83D")] // a lone high surrogate
    [InlineData("DC00")] // a lone low surrogate
    [InlineData("0061 D83D 007A")] // a high surrogate before a plain letter, which SQLite would merge
    [InlineData("DE00 D83D")] // a pair in the wrong order
    [InlineData("0041 D83D DE00 DE00")] // a good pair and a stray half
    public void Text_with_half_a_surrogate_pair_survives_reopen_unit_for_unit(string units)
    {
        var value = new string([.. units.Split(' ').Select(u => (char)Convert.ToUInt16(u, 16))]);
        StoreTestKit.WriteSave(folder.Path, s => s.SetString("name", value));

        using var store = StoreTestKit.OpenReady(folder.Path);
        Assert.Equal(units, string.Join(' ', store.GetString("name", "<absent>").Select(c => ((int)c).ToString("X4"))));
    }

    [Theory]
    [InlineData("")]
    [InlineData("🍔")]
    [InlineData("名前")]
    [InlineData("e\u0301")]
    [InlineData("e\u00E9")] // differs from the one above only after normalisation
    [InlineData("שם")]
    [InlineData("key with spaces and 'quotes'; DROP TABLE entries; --")]
    public void Unicode_keys_survive_reopen(string key)
    {
        StoreTestKit.WriteSave(folder.Path, s =>
        {
            s.SetInt(key, 42);
            s.SetInt("other", 1);
        });

        using var store = StoreTestKit.OpenReady(folder.Path);
        Assert.Equal(42, store.GetInt(key));
        Assert.Equal(2, store.Count);
    }

    [Fact]
    public void Long_text_survives_reopen()
    {
        var text = string.Concat(Enumerable.Range(0, 20_000).Select(i => (char)('a' + (i % 26)))) + "🍔";
        StoreTestKit.WriteSave(folder.Path, s => s.SetString("long", text));

        using var store = StoreTestKit.OpenReady(folder.Path);
        Assert.Equal(text, store.GetString("long"));
    }

    [Theory]
    [InlineData(StoredValueKind.Integer, StoredValueKind.Float)]
    [InlineData(StoredValueKind.Integer, StoredValueKind.Text)]
    [InlineData(StoredValueKind.Float, StoredValueKind.Integer)]
    [InlineData(StoredValueKind.Float, StoredValueKind.Text)]
    [InlineData(StoredValueKind.Text, StoredValueKind.Integer)]
    [InlineData(StoredValueKind.Text, StoredValueKind.Float)]
    public void A_key_rewritten_with_another_type_reads_as_absent_for_the_old_type(StoredValueKind first, StoredValueKind second)
    {
        StoreTestKit.WriteSave(folder.Path, s =>
        {
            Write(s, first);
            Write(s, second);
        });

        using var store = StoreTestKit.OpenReady(folder.Path);
        Assert.True(store.HasKey("k"));
        Assert.Equal(Expected(second), Read(store, second));
        Assert.Equal(Default(first), Read(store, first));
    }

    [Fact]
    public void Values_of_every_type_persist_together_across_several_sessions()
    {
        StoreTestKit.WriteSave(folder.Path, s =>
        {
            s.SetInt("level", 3);
            s.SetFloat("weight", 81.5f);
            s.SetString("name", "Sam");
        });
        StoreTestKit.WriteSave(folder.Path, s => s.SetInt("level", 4));

        using var store = StoreTestKit.OpenReady(folder.Path);
        Assert.Equal(4, store.GetInt("level"));
        Assert.Equal(81.5f, store.GetFloat("weight"));
        Assert.Equal("Sam", store.GetString("name"));
        Assert.False(store.HasKey("missing"));
        Assert.Equal(9, store.GetInt("missing", 9));
    }

    /// <summary>Rows another program (or damage the checks missed) could leave: kind 1 integer, 2 float bits, 3 text.</summary>
    [Theory]
    [InlineData("3, 12")] // text kind, an integer
    [InlineData("3, x'00'")] // text kind, bytes
    [InlineData("1, 'seven'")] // integer kind, text
    [InlineData("1, 2.5")] // integer kind, a real
    [InlineData("1, 2147483648")] // one above the 32-bit range
    [InlineData("1, -2147483649")] // one below it
    [InlineData("2, 4294967296")] // float bits beyond 32 bits
    [InlineData("2, 'NaN'")] // float kind, text
    public void A_row_of_a_type_or_range_the_game_cannot_read_is_skipped_with_a_log_line_and_the_rest_loads(string kindAndValue)
    {
        StoreTestKit.WriteSave(folder.Path, s => s.SetInt("good", 1));
        StoreTestKit.Sql(folder.File("save.db"), $"INSERT INTO entries VALUES ('odd', {kindAndValue})");
        var log = new List<string>();

        using var store = StoreTestKit.OpenReady(StoreTestKit.Options(folder.Path, log));

        Assert.Equal(1, store.GetInt("good"));
        Assert.False(store.HasKey("odd"));
        Assert.Contains(log, l => l.StartsWith("Ignored 1 entries", StringComparison.Ordinal) && l.Contains("'odd'", StringComparison.Ordinal));
    }

    private static void Write(SqliteKeyValueStore s, StoredValueKind kind)
    {
        switch (kind)
        {
            case StoredValueKind.Integer: s.SetInt("k", 5); break;
            case StoredValueKind.Float: s.SetFloat("k", 2.5f); break;
            default: s.SetString("k", "five"); break;
        }
    }

    private static object Read(SqliteKeyValueStore s, StoredValueKind kind) => kind switch
    {
        StoredValueKind.Integer => s.GetInt("k", -7),
        StoredValueKind.Float => s.GetFloat("k", -7f),
        _ => s.GetString("k", "default"),
    };

    private static object Expected(StoredValueKind kind) => kind switch
    {
        StoredValueKind.Integer => 5,
        StoredValueKind.Float => 2.5f,
        _ => "five",
    };

    private static object Default(StoredValueKind kind) => kind switch
    {
        StoredValueKind.Integer => -7,
        StoredValueKind.Float => -7f,
        _ => "default",
    };
}
