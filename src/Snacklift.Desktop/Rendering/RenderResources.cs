using Snacklift.Desktop.Rendering.Text;
using Snacklift.Desktop.Rendering.Ui;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Running;

namespace Snacklift.Desktop.Rendering;

/// <summary>
/// What drawing needs that is made without the window: the fonts, the pictures' cache and the
/// UI's text layouts. Made while the window opens, then handed to the <see cref="SceneRenderer"/>,
/// which owns it from then on.
/// </summary>
internal sealed class RenderResources
{
    public RenderResources(FontLibrary fonts)
    {
        Fonts = fonts;
        Ui = new UiRenderer(fonts, Textures);
    }

    public FontLibrary Fonts { get; }

    public TextureCache Textures { get; } = new();

    public UiRenderer Ui { get; }

    /// <summary>Finds the fonts (the file given, or the system's) and reads them.</summary>
    public static RenderResources Load(string? fontPath, ILogSink log) => new(new FontLibrary(fontPath, log));

    /// <summary>
    /// Makes what the scene shows as built, for its first frame: the glyph atlases of its labels and
    /// its pictures, rendered with their mipmaps; the uploads wait for the first draw. (Making every
    /// picture its images hold, shown or not, cost more start-up than it saved.)
    /// </summary>
    public void PrepareFirstFrame(Runtime runtime) => Ui.Prepare(runtime.Ui.CollectDrawList(), runtime.Ui.Mapping);
}
