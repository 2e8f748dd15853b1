namespace Snacklift.Toolkit.TimeX;

/// <summary>One runtime's delayed-call service.</summary>
internal sealed class DelayState
{
    public Delay? Instance { get; set; }
}
