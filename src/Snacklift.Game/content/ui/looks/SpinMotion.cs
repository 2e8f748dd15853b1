using System.Numerics;
using Snacklift.Engine.Scene;

namespace Snacklift.Game.Content.Ui.Looks;

/// <summary>A slow turn of an element about its middle (a sunburst behind an offer), in real time.</summary>
public sealed class SpinMotion : Component
{
    /// <summary>Turn speed, degrees per second (positive: clockwise on screen).</summary>
    public float degreesPerSecond = 12f;

    protected override void Update()
    {
        var angle = (float)(Time.UnscaledTime * degreesPerSecond % 360.0) * (MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }
}
