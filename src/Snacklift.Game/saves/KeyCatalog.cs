using Snacklift.Engine.Storage;

namespace Snacklift.Game.Saves;

/// <summary>Every key this build knows, the game's and ours, and what a save may hold.</summary>
public static class KeyCatalog
{
    private static readonly Dictionary<string, KeyRule> SaveRules = Index([.. GameKeys.All, .. OwnKeys.Save]);
    private static readonly Dictionary<string, KeyRule> PreferenceRules = Index(OwnKeys.Preferences);

    /// <summary>The rule of a key that is part of a save (the game's keys and our outfit keys); null for any other.</summary>
    public static KeyRule? SaveRule(string key) => SaveRules.GetValueOrDefault(key);

    /// <summary>True for our keys of this computer (volume, window), which no save carries.</summary>
    public static bool IsPreference(string key) => PreferenceRules.ContainsKey(key);

    /// <summary>The part of <paramref name="values"/> that is the game (every key but the preferences).</summary>
    public static Dictionary<string, StoredValue> GameOf(IReadOnlyDictionary<string, StoredValue> values)
    {
        var game = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        foreach (var (key, value) in values)
        {
            if (!IsPreference(key))
            {
                game[key] = value;
            }
        }

        return game;
    }

    /// <summary>
    /// <paramref name="game"/> with this computer's preferences from <paramref name="current"/>: what the
    /// store holds once <paramref name="game"/> is put in place.
    /// </summary>
    public static Dictionary<string, StoredValue> WithPreferences(IReadOnlyDictionary<string, StoredValue> game, IReadOnlyDictionary<string, StoredValue> current)
    {
        var next = GameOf(game);
        foreach (var (key, value) in current)
        {
            if (IsPreference(key))
            {
                next[key] = value;
            }
        }

        return next;
    }

    /// <summary>
    /// Null when every value of <paramref name="game"/> is one this build accepts, else a sentence
    /// naming the first that is not (in key order, so the answer does not depend on the order read).
    /// </summary>
    public static string? Problem(IReadOnlyDictionary<string, StoredValue> game, SaveLimits limits)
    {
        foreach (var key in game.Keys.Order(StringComparer.Ordinal))
        {
            if (SaveRule(key) is not { } rule)
            {
                return IsPreference(key)
                    ? $"It holds {key}, a setting of one computer that a save never carries."
                    : $"It holds \"{Ranges.Shown(key)}\", which this version of the game does not know.";
            }

            if (rule.Problem(game[key], limits) is { } problem)
            {
                return problem;
            }
        }

        return null;
    }

    private static Dictionary<string, KeyRule> Index(IEnumerable<KeyRule> rules)
    {
        var index = new Dictionary<string, KeyRule>(StringComparer.Ordinal);
        foreach (var rule in rules)
        {
            index.Add(rule.Key, rule);
        }

        return index;
    }
}
