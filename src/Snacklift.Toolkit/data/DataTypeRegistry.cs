using System.Text.RegularExpressions;

namespace Snacklift.Toolkit.Data;

/// <summary>
/// The closed set of types the data store may write and read as plain objects, each under a short
/// name of its caller's choosing. Files name these short names, never a runtime type name, so a
/// file can only ever make one of the registered types.
/// </summary>
internal sealed partial class DataTypeRegistry
{
    private readonly Dictionary<string, Type> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, string> byType = [];

    public void Register(Type type, string shortName)
    {
        if (!ShortName().IsMatch(shortName))
        {
            throw new ArgumentException($"'{shortName}' is not a short type name: use 1 to 64 letters, digits, '.', '_' or '-'.", nameof(shortName));
        }

        if (byName.TryGetValue(shortName, out var known) && known != type)
        {
            throw new ArgumentException($"The short name '{shortName}' is already registered for {known.Name}.", nameof(shortName));
        }

        if (byType.TryGetValue(type, out var name) && name != shortName)
        {
            throw new ArgumentException($"{type.Name} is already registered as '{name}'.", nameof(type));
        }

        byName[shortName] = type;
        byType[type] = shortName;
    }

    public string? NameOf(Type type) => byType.GetValueOrDefault(type);

    public Type? TypeOf(string shortName) => byName.GetValueOrDefault(shortName);

    [GeneratedRegex("^[A-Za-z0-9._-]{1,64}$")]
    private static partial Regex ShortName();
}
