using Snacklift.Engine.Audio;

namespace Snacklift.Game.Content.Audio;

/// <summary>The last steps every synthesized clip goes through: no offset, soft ends, a set peak.</summary>
internal static class ClipShaping
{
    /// <summary>
    /// Removes any DC offset, fades the first <paramref name="fadeIn"/> and last <paramref name="fadeOut"/>
    /// seconds so the clip starts and ends at silence, scales it to <paramref name="peak"/> and wraps it.
    /// </summary>
    public static AudioClip Finish(string name, float[] samples, int sampleRate, float peak, float fadeIn = 0.002f, float fadeOut = 0.01f)
    {
        var filter = new OnePoleFilter(sampleRate, 25);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.HighPass(samples[i]);
        }

        Fade(samples, (int)(fadeIn * sampleRate), fromStart: true);
        Fade(samples, (int)(fadeOut * sampleRate), fromStart: false);

        // What the high-pass leaves is centred afterwards exactly, then the fades pin both ends to zero again.
        var mean = 0.0;
        foreach (var s in samples)
        {
            mean += s;
        }

        mean /= Math.Max(1, samples.Length);
        var loudest = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] -= (float)mean * Window(i, samples.Length, (int)(fadeIn * sampleRate), (int)(fadeOut * sampleRate));
            loudest = MathF.Max(loudest, MathF.Abs(samples[i]));
        }

        if (loudest > 0)
        {
            var gain = peak / loudest;
            for (var i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }
        }

        return new AudioClip(name, sampleRate, 1, samples);
    }

    /// <summary>How much of a change at sample <paramref name="i"/> survives the fades (0 at the ends, 1 between).</summary>
    private static float Window(int i, int length, int fadeIn, int fadeOut)
    {
        if (i < fadeIn)
        {
            return RaisedCosine(i / (float)fadeIn);
        }

        var fromEnd = length - 1 - i;
        return fromEnd < fadeOut ? RaisedCosine(fromEnd / (float)fadeOut) : 1f;
    }

    private static void Fade(float[] samples, int length, bool fromStart)
    {
        length = Math.Min(length, samples.Length);
        for (var k = 0; k < length; k++)
        {
            var i = fromStart ? k : samples.Length - 1 - k;
            samples[i] *= RaisedCosine(k / (float)length);
        }
    }

    private static float RaisedCosine(float t) => 0.5f - (0.5f * MathF.Cos(MathF.PI * Math.Clamp(t, 0, 1)));
}
