namespace Snacklift.Engine.Scene;

/// <summary>
/// Marks a non-public field of a component as part of its wiring: copying the object (a template)
/// copies it, like every public field. Unmarked non-public fields are runtime state and start
/// fresh in a copy.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class WiredAttribute : Attribute
{
}
