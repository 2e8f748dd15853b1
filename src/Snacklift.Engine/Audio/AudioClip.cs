namespace Snacklift.Engine.Audio;

/// <summary>A sound as PCM samples made by code: mono or interleaved stereo floats in −1..1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, int sampleRate, int channels, float[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        }

        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    public string Name { get; }

    /// <summary>Samples per second per channel.</summary>
    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>The samples, interleaved when stereo.</summary>
    public float[] Samples { get; }

    /// <summary>Length in seconds.</summary>
    public double Length => Samples.Length / (double)(SampleRate * Channels);

    public override string ToString() => Name;
}
