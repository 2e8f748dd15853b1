using Snacklift.Engine.Diagnostics;

namespace Snacklift.Desktop.Rendering.Text;

/// <summary>The font all text is drawn with: a file given on the command line, the system's sans-serif font, or Raylib's built-in font as the last resort.</summary>
internal sealed class FontLibrary : IDisposable
{
    public FontLibrary(string? requestedPath, ILogSink log)
    {
        var path = requestedPath ?? FontLocator.FindSans();
        if (path is not null)
        {
            try
            {
                Face = FontFace.Load(path);
                log.Write($"Font: {path}.");
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Write($"Font {path} could not be read ({e.Message}); using the built-in font.");
            }
        }
        else
        {
            log.Write("No TrueType font found on the system (install fonts-dejavu-core or give --font); using the built-in font.");
        }

        Face = FontFace.BuiltIn();
    }

    public FontFace Face { get; }

    /// <summary>Loads characters that appeared since the last call; between frames only. True when layouts must be redone.</summary>
    public bool Refresh() => Face.Refresh();

    public void Dispose() => Face.Dispose();
}
