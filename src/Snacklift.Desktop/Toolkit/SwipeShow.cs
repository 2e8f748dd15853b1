using System.Globalization;
using System.Numerics;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Toolkit.InputX;

namespace Snacklift.Desktop.Toolkit;

/// <summary>A meter of the right-half swipe reader: a bar that reaches out left or right with the last movement.</summary>
internal sealed class SwipeShow : Component
{
    public TouchInput reader = null!;
    public Transform bar = null!;
    public WorldLabel text_Swipe = null!;

    /// <summary>Movement, in pixels a frame, that fills half the meter.</summary>
    public float fullPixels = 40f;

    /// <summary>Half the meter's length, in world units.</summary>
    public float halfLength = 1.1f;

    private float shown = float.NaN;

    protected override void Update()
    {
        var movement = reader.m_x;
        if (movement == shown)
        {
            return;
        }

        shown = movement;
        var reach = Math.Clamp(movement / fullPixels, -1f, 1f) * halfLength;
        bar.LocalScale = new Vector3(MathF.Max(0.02f, MathF.Abs(reach)), 1, 1);
        bar.LocalPosition = new Vector3(reach / 2, 0, 0);
        text_Swipe.Text = string.Create(CultureInfo.InvariantCulture, $"TouchInput · right half · {movement:+0;-0;0} px");
        if (movement != 0)
        {
            Log.Write(string.Create(CultureInfo.InvariantCulture, $"Toolkit -> swipe {movement:+0;-0} px"));
        }
    }
}
