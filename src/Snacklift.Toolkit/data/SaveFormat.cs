using System.Text.Json;
using System.Text.Json.Nodes;

namespace Snacklift.Toolkit.Data;

/// <summary>
/// The bytes of a saved object: UTF-8 JSON <c>{"type":"Name","value":{…}}</c>, where "type" is the
/// object's registered short name (left out for an unregistered type saved through a typed
/// operation) and "value" the object written by System.Text.Json (public properties and fields).
/// </summary>
internal static class SaveFormat
{
    private const string TypeField = "type";
    private const string ValueField = "value";

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>The bytes of <paramref name="value"/> as <paramref name="declared"/>.</summary>
    /// <exception cref="DataStoreException">The value is null, or a plain object of an unregistered type.</exception>
    public static byte[] Write(object? value, Type declared, bool mustBeRegistered, DataTypeRegistry types)
    {
        if (value is null)
        {
            throw new DataStoreException("There is no object to save.");
        }

        var type = declared == typeof(object) ? value.GetType() : declared;
        var name = types.NameOf(type);
        if (name is null && mustBeRegistered)
        {
            throw new DataStoreException($"{type.Name} is not a registered type; register it with DataStore.Register before saving it as an object.");
        }

        var envelope = new JsonObject();
        if (name is not null)
        {
            envelope[TypeField] = name;
        }

        envelope[ValueField] = JsonSerializer.SerializeToNode(value, type, Options);
        return JsonSerializer.SerializeToUtf8Bytes(envelope, Options);
    }

    /// <summary>
    /// The object in <paramref name="bytes"/>, as <paramref name="expected"/>; for
    /// <see cref="object"/>, as the registered type the file names.
    /// </summary>
    /// <exception cref="DataStoreException">The bytes are not a saved object of that type.</exception>
    public static object Read(ReadOnlySpan<byte> bytes, Type expected, DataTypeRegistry types)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(bytes);
        }
        catch (JsonException error)
        {
            throw new DataStoreException($"The file is not a saved object (no valid JSON at line {(error.LineNumber ?? 0) + 1}).", error);
        }

        if (root is not JsonObject envelope || !envelope.TryGetPropertyValue(ValueField, out var value) || value is null)
        {
            throw new DataStoreException("The file is not a saved object (it holds no value).");
        }

        var type = expected;
        if (envelope.TryGetPropertyValue(TypeField, out var typeNode))
        {
            var name = typeNode is JsonValue text && text.TryGetValue<string>(out var s) ? s : null;
            var named = name is null ? null : types.TypeOf(name);
            if (named is null)
            {
                throw new DataStoreException($"The file names the type '{name ?? typeNode?.ToJsonString()}', which is not registered.");
            }

            if (!expected.IsAssignableFrom(named))
            {
                throw new DataStoreException($"The file holds a '{name}', not a {expected.Name}.");
            }

            type = named;
        }
        else if (expected == typeof(object))
        {
            throw new DataStoreException("The file names no registered type.");
        }

        try
        {
            return value.Deserialize(type, Options) ?? throw new DataStoreException("The file's value is empty.");
        }
        catch (JsonException error)
        {
            throw new DataStoreException($"The file's value is not a {type.Name}: {error.Message}", error);
        }
    }
}
