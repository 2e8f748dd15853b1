namespace Snacklift.Desktop.Tests;

/// <summary>A test that runs the game in a window: skipped with the reason when there is no virtual display, unless on CI.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (VirtualDisplay.Xvfb is null && !VirtualDisplay.OnCi)
        {
            Skip = VirtualDisplay.MissingReason;
        }
    }
}
