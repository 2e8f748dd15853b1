using Raylib_cs;

namespace Snacklift.Desktop.Rendering;

/// <summary>Writes what has been drawn this frame (before it is presented) as a PNG.</summary>
internal static class Screenshot
{
    /// <summary>Writes the current frame to <paramref name="path"/>; returns a problem message or null.</summary>
    public static string? Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
            {
                return $"Could not write the screenshot {full}: a folder has that name.";
            }

            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // Everything queued so far must reach the frame before it is read back.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            try
            {
                return Raylib.ExportImage(image, full) ? null : $"Could not write the screenshot {full}: the file could not be written there (a read-only folder or a full disk).";
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"Could not write the screenshot {path}: {e.Message}";
        }
    }
}
