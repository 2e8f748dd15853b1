using System.Numerics;

namespace Snacklift.Desktop.Scripting;

/// <summary>Where a pointer action goes: a UI element by object name (or path a/b), or a point in screen pixels.</summary>
internal readonly record struct ScriptTarget(string? ElementName, Vector2 Point)
{
    public bool IsElement => ElementName is not null;

    public override string ToString() => ElementName ?? $"{Point.X},{Point.Y}";
}
