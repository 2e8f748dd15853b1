/*
 * Turns a clip's float samples into a canonical 44-byte RIFF header followed by little-endian
 * 16-bit samples.
 */
using System.Text;
using Snacklift.Engine.Audio;

namespace Snacklift.Game.Tests.Content.Audio;

/// <summary>Writes a clip as 16-bit PCM WAV, for a person to listen to.</summary>
internal static class WaveFile
{
    public static void Write(AudioClip clip, string path)
    {
        using var writer = new BinaryWriter(File.Create(path), Encoding.ASCII);
        var dataBytes = clip.Samples.Length * 2;
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4 for "WAVE", 24 for the format chunk
        // and 8 for the data chunk's header make 36.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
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
            // Clamping first keeps the cast in range: 1.5 becomes 32767, and -1 becomes -32767.
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }
    }
}
