namespace Snacklift.Engine.Running;

public sealed partial class Runtime
{
    /// <summary>
    /// Real seconds since this runtime was made, read from the clock at the moment of asking: not
    /// frozen for the frame, not scaled, and not cut after a hitch (unlike
    /// <see cref="Timing.GameTime.UnscaledTime"/>).
    /// </summary>
    public double RealtimeSinceStartup => Clock.RealSeconds - startRealSeconds;
}
