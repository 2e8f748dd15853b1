using Raylib_cs;
using Snacklift.Desktop.Rendering.Text;
using Snacklift.Engine.Running;

namespace Snacklift.Desktop.Rendering;

/// <summary>Draws one frame of the runtime's models: the 3D scene from its camera, then the UI tree in order.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Color Backdrop = new(38, 44, 66, 255);

    public SceneRenderer(string? fontPath, Snacklift.Engine.Diagnostics.ILogSink log)
    {
        Fonts = new FontLibrary(fontPath, log);
    }

    public FontLibrary Fonts { get; }

    private readonly Ui.UiPainter painter = new();
    private readonly TextLayout probe = new();

    public void Draw(Runtime runtime)
    {
        Raylib.ClearBackground(Backdrop);
        painter.Begin();
        var f = Ui.ScreenFrame.At(new System.Numerics.Vector2(40, 100));
        Ui.UiPainter.Shape(f.Moved(new(0, 8)), new(300, 90), Ui.Part.Whole, 24, 12, false, new Color(0, 0, 0, 90), new Color(0, 0, 0, 90));
        Ui.UiPainter.Shape(f, new(300, 90), Ui.Part.Whole, 24, 1, false, new Color(255, 190, 60, 255), new Color(230, 120, 20, 255));
        Ui.UiPainter.Shape(Ui.ScreenFrame.At(new(40, 250)), new(120, 120), Ui.Part.Whole, 0, 1, true, new Color(90, 200, 120, 255), new Color(40, 140, 80, 255));
        Ui.UiPainter.ShapeWedge(Ui.ScreenFrame.At(new(200, 250)), new(120, 120), 0, 250, 0, true, new Color(90, 160, 255, 255), new Color(40, 90, 200, 255));
        Ui.UiPainter.Shape(Ui.ScreenFrame.At(new(40, 400)), new(400, 30), new Ui.Part(0, 0, 0.6f, 1), 15, 1, false, new Color(240, 80, 120, 255), new Color(200, 40, 90, 255));
        probe.Update(Fonts.Face, "Convert → 1.2K coins ✓ ñandú Ωμέγα", 28, 300, 90, true, TextAnchor.Centre);
        TextPainter.Draw(f, probe, Fonts.Face, new Color(255, 255, 255, 255));
        var rot = new Ui.ScreenFrame(new(300, 500), new(MathF.Cos(0.3f), MathF.Sin(0.3f)), new(-MathF.Sin(0.3f), MathF.Cos(0.3f)));
        Ui.UiPainter.Shape(rot, new(200, 80), Ui.Part.Whole, 20, 1, false, new Color(120, 90, 220, 255), new Color(80, 50, 180, 255));
        painter.End();
    }

    /// <summary>Work that must wait until the frame is presented (new glyphs for the font atlases).</summary>
    public void AfterPresent()
    {
        Fonts.Refresh();
    }

    public void Dispose()
    {
        Fonts.Dispose();
    }
}
