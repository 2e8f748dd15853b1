using Snacklift.Engine.Audio;

namespace Snacklift.Desktop.Audio;

/// <summary>Writes clips as 16-bit PCM WAV files, to listen to or measure sounds without a device.</summary>
internal static class WavExport
{
    /// <summary>Writes <paramref name="clip"/> to <paramref name="path"/>.</summary>
    public static void Write(AudioClip clip, string path)
    {
        using var stream = File.Create(path);
        WaveEncoder.Write(clip, stream);
    }

    /// <summary>A file name for <paramref name="clip"/>: its name with unsafe characters replaced.</summary>
    public static string FileNameOf(AudioClip clip)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var name = new string(clip.Name.Select(c => invalid.Contains(c) || c is '/' or '\\' or ' ' ? '_' : c).ToArray());
        return (name.Length == 0 ? "clip" : name) + ".wav";
    }
}
