using Snacklift.Engine.Audio;

namespace Snacklift.Game.Content.Audio;

/// <summary>How each sound of <see cref="SoundBank"/> is made: oscillators, noise, envelopes and filters.</summary>
internal static class SoundRecipes
{
    /// <summary>A pitch that drops fast (a bubble's pop) with a tiny soft tick on top.</summary>
    public static AudioClip Click(int rate)
    {
        var samples = new float[(int)(0.06f * rate)];
        var noise = new NoiseSource(101);
        var tick = new OnePoleFilter(rate, 3500);
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var frequency = 480 + (900 * MathF.Exp(-t * 90));
            phase += MathF.Tau * frequency / rate;
            var body = MathF.Sin(phase) * MathF.Exp(-t * 65);
            var click = tick.LowPass(noise.Next()) * MathF.Exp(-t * 400) * 0.6f;
            samples[i] = body + click;
        }

        return ClipShaping.Finish("click", samples, rate, peak: 0.7f, fadeIn: 0.001f, fadeOut: 0.008f);
    }

    /// <summary>Air rushing past: noise through a band-pass that sweeps up and back down as the swell rises and falls.</summary>
    public static AudioClip Swing(int rate)
    {
        const float length = 0.4f;
        var samples = new float[(int)(length * rate)];
        var noise = new NoiseSource(202);
        var band = new StateVariableFilter(rate);
        var body = new StateVariableFilter(rate);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)samples.Length;

            // A swell peaking at 40 %: quick in, long tail.
            var swell = t < 0.4f ? MathF.Pow(MathF.Sin(t / 0.4f * MathF.PI / 2), 2) : MathF.Pow(MathF.Cos((t - 0.4f) / 0.6f * MathF.PI / 2), 2);
            var centre = 350 + (1900 * MathF.Sin(MathF.PI * MathF.Min(1, t * 1.15f)));
            var n = noise.Next();
            var air = band.BandPass(n, centre, 2.2f);
            var rumble = body.BandPass(n, centre * 0.35f, 1.2f) * 0.5f;
            samples[i] = (air + rumble) * swell;
        }

        return ClipShaping.Finish("swing", samples, rate, peak: 0.6f, fadeIn: 0.004f, fadeOut: 0.03f);
    }

    /// <summary>Two or three crisp crunches, then a short closed-mouth "nom": a low buzz through a vowel that closes.</summary>
    public static AudioClip Eating(int rate)
    {
        const float length = 0.36f;
        var samples = new float[(int)(length * rate)];
        var noise = new NoiseSource(303);
        var crisp = new StateVariableFilter(rate);
        float[] crunches = [0.0f, 0.045f, 0.1f];
        float[] loudness = [1f, 0.7f, 0.45f];
        var vowel = new StateVariableFilter(rate);
        var nasal = new StateVariableFilter(rate);
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var n = noise.Next();
            var crunch = 0f;
            for (var k = 0; k < crunches.Length; k++)
            {
                var dt = t - crunches[k];
                if (dt >= 0)
                {
                    // Grainy: the noise is gated by a fast crackle as well as the decay.
                    var crackle = MathF.Sin(dt * 2400) > 0.2f ? 1f : 0.35f;
                    crunch += loudness[k] * MathF.Exp(-dt * 70) * crackle;
                }
            }

            var crunchSound = crisp.BandPass(n, 2600, 0.9f) * crunch * 4f;

            // "nom": starts at 0.12 s, a buzz at a falling pitch whose vowel narrows towards "m".
            var nt = t - 0.12f;
            var nom = 0f;
            if (nt > 0)
            {
                var frequency = 210 - (nt * 160);
                phase += MathF.Tau * frequency / rate;
                var buzz = (MathF.Sin(phase) + (0.5f * MathF.Sin(2 * phase)) + (0.25f * MathF.Sin(3 * phase))) / 1.75f;
                var envelope = MathF.Min(1, nt / 0.02f) * MathF.Exp(-nt * 9);
                var opening = MathF.Max(0, 1 - (nt / 0.2f));
                var mouth = vowel.BandPass(buzz, 450 + (450 * opening), 3f) * 2.2f;
                var hum = nasal.BandPass(buzz, 260, 4f) * 1.2f;
                nom = (mouth + hum) * envelope;
            }

            samples[i] = crunchSound + (nom * 0.45f);
        }

        return ClipShaping.Finish("eating", samples, rate, peak: 0.8f, fadeIn: 0.001f, fadeOut: 0.03f);
    }

    /// <summary>A small bell struck once: a high C with the inharmonic partials of a coin, ringing out fast.</summary>
    public static AudioClip Coin1(int rate)
    {
        const float length = 0.3f;
        var samples = new float[(int)(length * rate)];
        (float Ratio, float Level, float Decay)[] partials = [(1f, 1f, 14f), (2.01f, 0.35f, 20f), (2.76f, 0.3f, 26f), (5.4f, 0.12f, 40f)];
        const float fundamental = 2093f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var value = 0f;
            foreach (var (ratio, level, decay) in partials)
            {
                value += MathF.Sin(MathF.Tau * fundamental * ratio * t) * level * MathF.Exp(-t * decay);
            }

            samples[i] = value;
        }

        return ClipShaping.Finish("coin-1", samples, rate, peak: 0.65f, fadeIn: 0.001f, fadeOut: 0.03f);
    }

    /// <summary>Two rising notes (E6 then A6), round sines with a soft strike: a gentle "collected".</summary>
    public static AudioClip Coin2(int rate)
    {
        const float length = 0.45f;
        var samples = new float[(int)(length * rate)];
        (float Start, float Frequency, float Level)[] notes = [(0f, 1318.5f, 0.8f), (0.07f, 1760f, 1f)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var value = 0f;
            foreach (var (start, frequency, level) in notes)
            {
                var dt = t - start;
                if (dt >= 0)
                {
                    var strike = MathF.Min(1, dt / 0.004f);
                    value += level * strike * MathF.Exp(-dt * 9) * (MathF.Sin(MathF.Tau * frequency * dt) + (0.15f * MathF.Sin(MathF.Tau * frequency * 2 * dt)));
                }
            }

            samples[i] = value;
        }

        return ClipShaping.Finish("coin-2", samples, rate, peak: 0.55f, fadeIn: 0.002f, fadeOut: 0.04f);
    }
}
