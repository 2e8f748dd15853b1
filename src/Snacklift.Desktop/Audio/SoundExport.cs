using Snacklift.Engine.Diagnostics;
using Snacklift.Game.Content;

namespace Snacklift.Desktop.Audio;

/// <summary>The --export-sounds run: every clip of the scene as a WAV file, without a window or a device.</summary>
internal static class SoundExport
{
    public static int Run(SceneEntry scene, string folder, ILogSink log)
    {
        Directory.CreateDirectory(folder);
        var count = 0;
        foreach (var clip in scene.Sounds?.Invoke() ?? [])
        {
            var path = Path.Combine(folder, WavExport.FileNameOf(clip));
            WavExport.Write(clip, path);
            log.Write($"Sound {clip.Name} ({clip.Length:0.000} s) written to {Path.GetFullPath(path)}.");
            count++;
        }

        log.Write($"{count} sounds of scene {scene.Name} exported.");
        return Hosting.ExitCodes.Ok;
    }
}
