namespace Snacklift.Engine.World;

/// <summary>
/// A call at a time of a clip: the animator calls the method named <see cref="Operation"/> on the
/// components of its object when playback passes <see cref="Time"/>. A method with one int, float
/// or string parameter receives the matching argument.
/// </summary>
public sealed class ClipEvent
{
    internal ClipEvent(float time, string operation, int intArgument, float floatArgument, string stringArgument)
    {
        Time = time;
        Operation = operation;
        IntArgument = intArgument;
        FloatArgument = floatArgument;
        StringArgument = stringArgument;
    }

    /// <summary>Seconds from the clip's start.</summary>
    public float Time { get; }

    /// <summary>The method name called.</summary>
    public string Operation { get; }

    public int IntArgument { get; }

    public float FloatArgument { get; }

    public string StringArgument { get; }

    public override string ToString() => $"{Operation} at {Time} s";
}
