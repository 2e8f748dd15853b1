using Snacklift.Desktop.Rendering.Text;
using Snacklift.Engine.Running;

namespace Snacklift.Desktop.Rendering;

/// <summary>Draws one frame of the runtime's models: the 3D scene from its camera, then the UI tree in order.</summary>
internal sealed class SceneRenderer : IDisposable
{
    public SceneRenderer(string? fontPath, Snacklift.Engine.Diagnostics.ILogSink log)
    {
        Fonts = new FontLibrary(fontPath, log);
        ui = new Ui.UiRenderer(Fonts, textures);
        world = new World.WorldRenderer(Fonts);
    }

    private readonly World.WorldRenderer world;

    private readonly TextureCache textures = new();
    private readonly Ui.UiRenderer ui;

    public FontLibrary Fonts { get; }

    private readonly Ui.UiPainter painter = new();

    /// <summary>The UI shader's painter, for the host's own dialogs.</summary>
    public Ui.UiPainter Painter => painter;

    public void Draw(Runtime runtime)
    {
        world.Draw(runtime, painter);
        painter.Begin();
        world.DrawLabels(runtime);
        ui.Draw(runtime);
        painter.End();
    }

    /// <summary>Work that must wait until the frame is presented (new glyphs for the font atlases).</summary>
    public void AfterPresent()
    {
        Fonts.Refresh();
    }

    public void Dispose()
    {
        world.Dispose();
        painter.Dispose();
        textures.Dispose();
        Fonts.Dispose();
    }
}
