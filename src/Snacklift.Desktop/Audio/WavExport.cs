using System.Text;
using Snacklift.Engine.Audio;

namespace Snacklift.Desktop.Audio;

/// <summary>Writes clips as 16-bit PCM WAV files, to listen to or measure sounds without a device.</summary>
internal static class WavExport
{
    /// <summary>Writes <paramref name="clip"/> to <paramref name="path"/>.</summary>
    public static void Write(AudioClip clip, string path)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        var dataBytes = clip.Samples.Length * 2;
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * clip.Channels * 2);
        writer.Write((short)(clip.Channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in clip.Samples)
        {
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }
    }

    /// <summary>A file name for <paramref name="clip"/>: its name with unsafe characters replaced.</summary>
    public static string FileNameOf(AudioClip clip)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var name = new string(clip.Name.Select(c => invalid.Contains(c) || c is '/' or '\\' or ' ' ? '_' : c).ToArray());
        return (name.Length == 0 ? "clip" : name) + ".wav";
    }
}
