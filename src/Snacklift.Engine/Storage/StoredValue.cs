namespace Snacklift.Engine.Storage;

/// <summary>The type a stored value was written with.</summary>
public enum StoredValueKind : byte
{
    Integer = 1,
    Float = 2,
    Text = 3,
}

/// <summary>One typed value of the store.</summary>
public readonly record struct StoredValue(StoredValueKind Kind, int Integer, float Float, string? Text)
{
    public static StoredValue Of(int value) => new(StoredValueKind.Integer, value, 0f, null);

    public static StoredValue Of(float value) => new(StoredValueKind.Float, 0, value, null);

    public static StoredValue Of(string value) => new(StoredValueKind.Text, 0, 0f, value);

    /// <summary>
    /// True when both hold the same type and exactly the same value: floats compare by their bits,
    /// so -0 differs from 0 and NaN equals only the same NaN.
    /// </summary>
    public bool IsSameAs(in StoredValue other) =>
        Kind == other.Kind
        && Integer == other.Integer
        && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
        && string.Equals(Text, other.Text, StringComparison.Ordinal);
}
