using Snacklift.Engine.Audio;

namespace Snacklift.Desktop.Gallery;

/// <summary>Sounds the gallery plays, synthesised: a soft click and a two-note coin chime.</summary>
internal static class GallerySounds
{
    private const int Rate = 44100;

    public static readonly AudioClip Click = Make("gallery-click", 0.06, t =>
        MathF.Sin(2 * MathF.PI * 1800 * t) * MathF.Exp(-t * 70) * 0.6f);

    public static readonly AudioClip Coin = Make("gallery-coin", 0.45, t =>
    {
        // B5 then E6, each with a quick decay: the sound of a coin landing.
        var first = t < 0.08f ? MathF.Sin(2 * MathF.PI * 987.8f * t) * MathF.Exp(-t * 20) : 0f;
        var second = t >= 0.08f ? MathF.Sin(2 * MathF.PI * 1318.5f * (t - 0.08f)) * MathF.Exp(-(t - 0.08f) * 9) : 0f;
        return (first + second) * 0.45f;
    });

    public static IEnumerable<AudioClip> All => [Click, Coin];

    private static AudioClip Make(string name, double seconds, Func<float, float> wave)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = wave(i / (float)Rate);
        }

        return new AudioClip(name, Rate, 1, samples);
    }
}
