using Raylib_cs;
using Snacklift.Engine.Audio;

namespace Snacklift.Desktop.Audio;

/// <summary>Turns a clip's float PCM into a Raylib sound (the device's copy of the samples).</summary>
internal static unsafe class ClipUpload
{
    public static Sound ToSound(AudioClip clip)
    {
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                // Raylib 5.5 reads this field as the number of frames (samples per channel).
                SampleCount = (uint)(clip.Samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };

            // Raylib converts and copies the samples; the array may move again afterwards.
            return Raylib.LoadSoundFromWave(wave);
        }
    }
}
