using Snacklift.Desktop.Rendering.Text;
using Snacklift.Desktop.Rendering.Ui;
using Snacklift.Desktop.Rendering.World;
using Snacklift.Engine.Running;

namespace Snacklift.Desktop.Rendering;

/// <summary>
/// Draws one frame of the runtime's models: the 3D scene from its main camera, the world labels
/// over it, then the UI tree in draw order. It only reads the models.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly UiPainter painter = new();
    private readonly TextureCache textures;
    private readonly UiRenderer ui;
    private readonly WorldRenderer world;

    /// <summary>A renderer for the open window, drawing with <paramref name="resources"/> (which it owns from now on).</summary>
    public SceneRenderer(RenderResources resources)
    {
        Fonts = resources.Fonts;
        textures = resources.Textures;
        ui = resources.Ui;
        world = new WorldRenderer(Fonts);
    }

    public FontLibrary Fonts { get; }

    /// <summary>The UI shader's painter, for the host's own dialogs.</summary>
    public UiPainter Painter => painter;

    public void Draw(Runtime runtime)
    {
        world.Draw(runtime, painter);
        painter.Begin();
        world.DrawLabels(runtime);
        ui.Draw(runtime, painter);
        painter.End();
    }

    /// <summary>Work that must wait until the frame is presented (new glyphs for the font atlases).</summary>
    public void AfterPresent() => Fonts.Refresh();

    public void Dispose()
    {
        world.Dispose();
        ui.Dispose();
        painter.Dispose();
        textures.Dispose();
        Fonts.Dispose();
    }
}
