namespace Snacklift.Game.Content.Audio;

/// <summary>
/// A resonant band-pass whose centre can sweep sample by sample (the whoosh of a swing, the
/// vowel of a bite): the trapezoidal state-variable form, stable at any setting.
/// </summary>
internal struct StateVariableFilter(int sampleRate)
{
    private float ic1;
    private float ic2;

    /// <summary>Filters one sample around <paramref name="centre"/> hertz with quality <paramref name="q"/> (higher: narrower).</summary>
    public float BandPass(float input, float centre, float q)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(centre, 10, sampleRate * 0.45f) / sampleRate);
        var k = 1 / MathF.Max(q, 0.1f);
        var a1 = 1 / (1 + (g * (g + k)));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = input - ic2;
        var v1 = (a1 * ic1) + (a2 * v3);
        var v2 = ic2 + (a2 * ic1) + (a3 * v3);
        ic1 = (2 * v1) - ic1;
        ic2 = (2 * v2) - ic2;
        return v1;
    }
}
