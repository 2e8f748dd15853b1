using Snacklift.Engine.Scene;

namespace Snacklift.Toolkit;

/// <summary>A marker component with no fields and no behaviour: it tags an object as part of a drawn path.</summary>
public sealed class DrawPath : Component
{
}
