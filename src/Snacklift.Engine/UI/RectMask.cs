using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

/// <summary>
/// Clips everything below this element to its rectangle (the axis-aligned bounds of its quad on
/// the canvas): children outside it are neither drawn nor hit. Nested masks clip to their overlap.
/// </summary>
public sealed class RectMask : Component
{
}
