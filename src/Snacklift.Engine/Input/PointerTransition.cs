using System.Numerics;

namespace Snacklift.Engine.Input;

/// <summary>One change of the primary pointer button: down or up, where the pointer was, in screen pixels.</summary>
public readonly record struct PointerTransition(bool Down, Vector2 Position);
