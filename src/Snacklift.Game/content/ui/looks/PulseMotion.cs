using System.Numerics;
using Snacklift.Engine.Scene;

namespace Snacklift.Game.Content.Ui.Looks;

/// <summary>A slow swell and ease of an element's size, to draw the eye (an offer, a start button), in real time.</summary>
public sealed class PulseMotion : Component
{
    /// <summary>How much bigger it gets at the top of a pulse (0.05 is 5 %).</summary>
    public float amount = 0.05f;

    /// <summary>Pulses per second.</summary>
    public float frequency = 1.1f;

    protected override void Update()
    {
        var wave = (MathF.Sin((float)(Time.UnscaledTime * frequency * 2.0 * Math.PI)) + 1f) / 2f;
        var scale = 1f + (amount * wave);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
