namespace Snacklift.Engine.Input;

public enum TouchPhase : byte
{
    /// <summary>The finger touched down this frame.</summary>
    Began,

    /// <summary>The finger moved since the last frame.</summary>
    Moved,

    /// <summary>The finger rests where it was.</summary>
    Stationary,

    /// <summary>The finger lifted this frame.</summary>
    Ended,
}
