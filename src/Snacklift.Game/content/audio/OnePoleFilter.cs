namespace Snacklift.Game.Content.Audio;

/// <summary>The gentlest filter: a first-order low-pass, and the high-pass that is its remainder.</summary>
internal struct OnePoleFilter
{
    private readonly int sampleRate;
    private float coefficient;
    private float low;

    /// <param name="sampleRate">Samples per second.</param>
    /// <param name="cutoff">Corner frequency in hertz.</param>
    public OnePoleFilter(int sampleRate, float cutoff)
    {
        this.sampleRate = sampleRate;
        low = 0;
        coefficient = 0;
        SetCutoff(cutoff);
    }

    /// <summary>Moves the corner frequency (in hertz) without a jump in the output.</summary>
    public void SetCutoff(float cutoff) =>
        coefficient = 1 - MathF.Exp(-2 * MathF.PI * Math.Clamp(cutoff, 1, sampleRate * 0.45f) / sampleRate);

    /// <summary>Filters one sample and answers the low-passed value.</summary>
    public float LowPass(float input)
    {
        low += coefficient * (input - low);
        return low;
    }

    /// <summary>Filters one sample and answers the high-passed value (input less its low part).</summary>
    public float HighPass(float input) => input - LowPass(input);
}
