using System.Numerics;
using Snacklift.Engine.Scene;

namespace Snacklift.Game.Content.Ui.Looks;

/// <summary>A gentle to-and-fro of a UI element about its built place (a pointing hand tapping), in real time.</summary>
public sealed class BobMotion : Component
{
    /// <summary>The furthest offset from the rest place, in reference units.</summary>
    public Vector2 amplitude = new(0, 16);

    /// <summary>Bobs per second.</summary>
    public float frequency = 1.4f;

    private Vector2 rest;

    protected override void Start() => rest = RectTransform.AnchoredPosition;

    protected override void Update()
    {
        var wave = (MathF.Sin((float)(Time.UnscaledTime * frequency * 2.0 * Math.PI)) + 1f) / 2f;
        RectTransform.AnchoredPosition = rest + (amplitude * wave);
    }
}
