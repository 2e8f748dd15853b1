using Snacklift.Engine.Diagnostics;

namespace Snacklift.Desktop.Rendering.Text;

/// <summary>
/// The fonts text is drawn with: a file given on the command line (for every weight), else the
/// system's sans-serif font in regular and bold found through fontconfig, else Raylib's built-in
/// font as the last resort.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    private readonly ILogSink log;

    public FontLibrary(string? requestedPath, ILogSink log)
    {
        this.log = log;
        Regular = Open(requestedPath ?? FontLocator.FindSans(bold: false), log);
        Bold = requestedPath is not null ? Regular : Open(FontLocator.FindSans(bold: true), log, Regular);
    }

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    public FontFace Face(bool bold) => bold ? Bold : Regular;

    /// <summary>Loads characters that appeared since the last call; between frames only.</summary>
    public void Refresh()
    {
        Refresh(Regular);
        if (Bold != Regular)
        {
            Refresh(Bold);
        }
    }

    private void Refresh(FontFace face)
    {
        var added = face.Refresh();
        if (added > 0)
        {
            log.Write($"Font {face.Name}: {added} new characters loaded.");
        }
    }

    public void Dispose()
    {
        Regular.Dispose();
        if (Bold != Regular)
        {
            Bold.Dispose();
        }
    }

    private static FontFace Open(string? path, ILogSink log, FontFace? fallback = null)
    {
        if (path is null)
        {
            if (fallback is not null)
            {
                return fallback;
            }

            log.Write("No TrueType font found on the system (install fonts-dejavu-core or give --font); using the built-in font.");
            return FontFace.BuiltIn();
        }

        try
        {
            var face = FontFace.Load(path);
            log.Write($"Font: {path}.");
            return face;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Font {path} could not be read ({e.Message}); using {(fallback is null ? "the built-in font" : fallback.Name)}.");
            return fallback ?? FontFace.BuiltIn();
        }
    }
}
