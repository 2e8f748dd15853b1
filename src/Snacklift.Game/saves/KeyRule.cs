using Snacklift.Engine.Storage;

namespace Snacklift.Game.Saves;

/// <summary>What a stored key may hold: its type and the values this build of the game accepts.</summary>
/// <param name="Key">The store's key.</param>
/// <param name="Kind">The type it is written with.</param>
/// <param name="Check">Null when the value (already of <paramref name="Kind"/>) is acceptable, else what is wrong, as a phrase ("is 99, outside …").</param>
public sealed record KeyRule(string Key, StoredValueKind Kind, Func<StoredValue, SaveLimits, string?> Check)
{
    /// <summary>Null when <paramref name="value"/> is acceptable under this key, else a sentence saying why not.</summary>
    public string? Problem(StoredValue value, SaveLimits limits)
    {
        if (value.Kind != Kind)
        {
            return $"{Key} holds {Describe(value.Kind)} where the game keeps {Describe(Kind)}.";
        }

        return Check(value, limits) is { } problem ? $"{Key} {problem}." : null;
    }

    private static string Describe(StoredValueKind kind) => kind switch
    {
        StoredValueKind.Integer => "a whole number",
        StoredValueKind.Float => "a decimal number",
        _ => "a text",
    };
}
