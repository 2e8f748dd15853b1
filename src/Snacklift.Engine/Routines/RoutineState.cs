namespace Snacklift.Engine.Routines;

public enum RoutineState : byte
{
    /// <summary>Waiting for its next resume.</summary>
    Running,

    /// <summary>Its body ran to the end.</summary>
    Completed,

    /// <summary>Stopped by name, by handle, or because its object was hidden or destroyed.</summary>
    Stopped,
}
