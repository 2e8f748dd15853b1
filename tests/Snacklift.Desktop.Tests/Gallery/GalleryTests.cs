namespace Snacklift.Desktop.Tests.Gallery;

/// <summary>The gallery scene in a window: drawn widgets at their places, and a scripted press reaching a handler.</summary>
[Collection(WindowedLanes.Second)]
public sealed class GalleryTests
{
    // The gallery's main button: 600 × 170 reference units, 60 above the bottom, centred; at
    // 540 × 960 one reference unit is half a pixel, so its centre is at (270, 887).
    private const int ConvertX = 270;
    private const int ConvertY = 887;

    [DisplayFact]
    public void A_scripted_press_on_the_main_button_runs_its_handler_and_the_button_is_drawn_in_its_colour()
    {
        using var folder = new TempFolder();
        var script = folder.File("press.txt");
        File.WriteAllText(script, """
            # press the main button twice, then look
            5 click Btn_Convert
            9 click Btn_Convert
            12 click Btn_Locked
            14 screenshot pressed.png
            """.Replace("pressed.png", folder.File("pressed.png"), StringComparison.Ordinal));

        var run = GameProcess.RunWindowed("--temp-save", "--step", "0.0166667", "--seed", "3", "--scene", "gallery",
            "--script", script, "--frames", "20", "--screenshot", folder.File("last.png"));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(run.Logged("Scene gallery loaded."), run.ToString());
        Assert.True(run.Logged("Gallery -> Click_Convert 1"), run.ToString());
        Assert.True(run.Logged("Gallery -> Click_Convert 2"), run.ToString());
        Assert.DoesNotContain(run.Output, line => line.Contains("Click_Convert 3", StringComparison.Ordinal));

        var shot = Png.Load(folder.File("last.png"));
        Assert.Equal((540, 960), (shot.Width, shot.Height));

        // Orange (#ff9f1c, shaded lighter at the top and darker at the bottom) clear of the label.
        foreach (var (x, y) in new[] { (ConvertX - 115, ConvertY - 22), (ConvertX + 115, ConvertY + 22) })
        {
            Assert.True(IsOrange(shot.At(x, y)), $"pixel ({x}, {y}) is {shot.At(x, y)}, not the button's orange");
        }

        // Below the button: the scene behind, not the button.
        Assert.False(IsOrange(shot.At(ConvertX, 955)), $"pixel below the button is {shot.At(ConvertX, 955)}");
        Assert.True(File.Exists(folder.File("pressed.png")));
    }

    [DisplayFact]
    public void The_layout_letterboxes_into_a_wide_window()
    {
        using var folder = new TempFolder();

        var run = GameProcess.RunWindowed("--scene", "gallery", "--temp-save", "--step", "0.0166667", "--frames", "4", "--size", "1200x900",
            "--screenshot", folder.File("wide.png"));

        Assert.True(run.ExitCode == 0, run.ToString());
        var shot = Png.Load(folder.File("wide.png"));

        // 1080 × 1920 scaled by 900/1920 is 506 px wide and centred: the button's centre is at the
        // window's centre across and 832 px down; the margins at its height show the scene behind.
        Assert.True(IsOrange(shot.At(600 - 108, 832 + 21)), $"button pixel is {shot.At(600 - 108, 832 + 21)}");
        Assert.True(IsOrange(shot.At(600 + 108, 832 - 21)), $"button pixel is {shot.At(600 + 108, 832 - 21)}");
        Assert.False(IsOrange(shot.At(200, 832)), $"margin pixel is {shot.At(200, 832)}");
        Assert.False(IsOrange(shot.At(1000, 832)), $"margin pixel is {shot.At(1000, 832)}");
    }

    [DisplayFact]
    public void A_name_typed_in_another_script_gets_its_glyphs_and_shows_in_the_field()
    {
        using var folder = new TempFolder();
        var script = folder.File("type.txt");
        File.WriteAllText(script, "3 click NameInput\n4 text Ωμέγα\n");

        var run = GameProcess.RunWindowed("--scene", "gallery", "--temp-save", "--step", "0.0166667", "--script", script, "--frames", "8",
            "--screenshot", folder.File("typed.png"));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(run.Logged("Font DejaVuSans.ttf: 5 new characters loaded."), run.ToString());

        // The field (800 × 100 units, 1250 down) shows dark ink on its cream where the text is.
        var shot = Png.Load(folder.File("typed.png"));
        var inked = 0;
        for (var x = 80; x < 200; x++)
        {
            for (var y = 635; y < 665; y++)
            {
                var (r, g, b) = shot.At(x, y);
                inked += r < 120 && g < 120 && b < 140 ? 1 : 0;
            }
        }

        Assert.True(inked > 60, $"only {inked} dark pixels where the typed name should be");
    }

    // The main button's #ff9f1c, allowing for its shading from top to bottom.
    private static bool IsOrange((byte R, byte G, byte B) p) => p.R > 200 && p.G is > 110 and < 200 && p.B < 90;
}
