namespace Snacklift.Desktop.Tests;

/// <summary>A table of cases that run the game in a window: skipped with the reason when there is no virtual display, unless on CI.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (VirtualDisplay.Xvfb is null && !VirtualDisplay.OnCi)
        {
            Skip = VirtualDisplay.MissingReason;
        }
    }
}
