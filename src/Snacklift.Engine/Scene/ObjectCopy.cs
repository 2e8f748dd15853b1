namespace Snacklift.Engine.Scene;

/// <summary>
/// The correspondence between an original hierarchy and its copy: each original object,
/// transform and component maps to its counterpart in the copy. It is valid while the copy is
/// made (in <see cref="Component.OnCopied"/>); keep what it maps, never the correspondence itself.
/// </summary>
public sealed class ObjectCopy
{
    private readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);

    /// <summary>The counterpart of <paramref name="original"/> in the copy, or <paramref name="original"/> itself
    /// when it lies outside the copied hierarchy.</summary>
    public T Map<T>(T original)
        where T : class =>
        map.TryGetValue(original, out var copy) ? (T)copy : original;

    internal bool TryMap(object original, out object copy) => map.TryGetValue(original, out copy!);

    internal void Add(object original, object copy) => map[original] = copy;

    internal void Clear() => map.Clear();
}
