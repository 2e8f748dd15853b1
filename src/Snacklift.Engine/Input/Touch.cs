using System.Numerics;

namespace Snacklift.Engine.Input;

/// <summary>One finger on the screen in the current frame. Positions are screen pixels, y downwards.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
