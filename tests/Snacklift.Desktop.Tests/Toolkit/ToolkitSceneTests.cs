using System.Globalization;
using System.Numerics;
using Snacklift.Desktop.Toolkit;

namespace Snacklift.Desktop.Tests.Toolkit;

/// <summary>
/// The toolkit scene in a window, played by a script: the collider buttons, the tile dragged past
/// its post, a swipe on the right half, a save and a load of the enciphered record; then the same
/// scene in a landscape window, where the repositioned flag keeps to the left side.
/// </summary>
[Collection(WindowedLanes.Second)]
public sealed class ToolkitSceneTests
{
    private static readonly Func<(byte R, byte G, byte B), bool> Orange = p => p.R > 220 && p.G is > 120 and < 200 && p.B < 90;
    private static readonly Func<(byte R, byte G, byte B), bool> Gold = p => p.R > 220 && p.G > 180 && p.B < 150;
    private static readonly Func<(byte R, byte G, byte B), bool> LitBlue = p => p.B > 200 && p.R < 120;
    private static readonly Func<(byte R, byte G, byte B), bool> DimLamp = p => p.B < 150 && p.R < 90;

    private static string At(Vector3 world, float dx = 0, float dy = 0)
    {
        var p = ToolkitLayout.Pixel(world);
        return string.Create(CultureInfo.InvariantCulture, $"{p.X + dx:0},{p.Y + dy:0}");
    }

    [DisplayFact]
    public void A_scripted_visit_presses_both_buttons_drags_the_tile_to_its_post_swipes_and_saves_and_loads()
    {
        using var folder = new TempFolder();
        var data = Path.Combine(folder.Path, "data");
        var swipe = ToolkitLayout.Meter + new Vector3(-0.9f, 0, 0);
        var script = folder.File("visit.txt");
        File.WriteAllText(script, $"""
            2 screenshot {folder.File("start.png")}
            10 click {At(ToolkitLayout.ClickButton)}
            11 screenshot {folder.File("lit.png")}
            # a press on the click button released off it clicks nothing
            20 down {At(ToolkitLayout.ClickButton)}
            22 up {At(ToolkitLayout.ClickButton, dy: 150)}
            30 down {At(ToolkitLayout.DownButton)}
            31 screenshot {folder.File("down.png")}
            34 up
            40 down {At(ToolkitLayout.Tile)}
            42 move {At(ToolkitLayout.Tile, dx: 80, dy: -20)}
            44 move {At(ToolkitLayout.RightMarker, dx: 60, dy: 40)}
            45 screenshot {folder.File("dragged.png")}
            46 up
            60 down {At(swipe)}
            61 move {At(swipe, dx: 30)}
            62 move {At(swipe, dx: 60)}
            63 up
            75 screenshot {folder.File("moved.png")}
            80 click {ToolkitScene.SaveButton}
            90 click {ToolkitScene.LoadButton}
            100 screenshot {folder.File("loaded.png")}
            """);

        var run = GameProcess.RunWindowed("--data", data, "--scene", "toolkit", "--step", "0.0166667", "--seed", "5", "--script", script, "--frames", "110");

        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var line in new[]
        {
            "Toolkit -> ButtonX click 1", "Toolkit -> lamp Lift lit 1", "Toolkit -> ButtonX down 1", "Toolkit -> lamp Eat lit 1",
            "Toolkit -> tile dropped at x = 1.90", "Toolkit -> swipe +30 px", "Toolkit -> lamp Convert lit 1",
            "Data saved  Succesfully. (Vantri.Data)", "Data Load Succesfully. (Vantri.Data)",
            "Toolkit -> saved ToolkitRecord { Clicks = 1, Downs = 1, TileX = 1.9, Laps = 0 }",
            "Toolkit -> loaded ToolkitRecord { Clicks = 1, Downs = 1, TileX = 1.9, Laps = 0 }",
        })
        {
            Assert.True(run.Logged(line), $"missing \"{line}\"\n{run}");
        }

        Assert.DoesNotContain(run.Output, line => line.Contains("ButtonX click 2", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Output, line => line.StartsWith("Error in", StringComparison.Ordinal));

        // The record lies enciphered in the data folder's own folder: whole blocks, no plain text.
        var saved = File.ReadAllBytes(Path.Combine(data, "app-data", "toolkit-demo.dat"));
        Assert.True(saved.Length > 0 && saved.Length % 16 == 0, $"{saved.Length} bytes");
        Assert.DoesNotContain("Clicks", System.Text.Encoding.Latin1.GetString(saved), StringComparison.Ordinal);

        // The Lift lamp is lit just after the click and dim again a second later.
        var lamp = ToolkitLayout.Pixel(new Vector3(-1.65f, ToolkitLayout.BoardRow + 0.04f, 0));
        Pixels.Assert(folder.File("lit.png"), (int)lamp.X, (int)lamp.Y, LitBlue, "the lit Lift lamp");
        Pixels.Assert(folder.File("moved.png"), (int)lamp.X, (int)lamp.Y, DimLamp, "the dim Lift lamp");

        // The tile stops at its right post however far the pointer goes.
        var post = ToolkitLayout.Pixel(ToolkitLayout.RightMarker);
        var middle = ToolkitLayout.Pixel(ToolkitLayout.Tile);
        Pixels.Assert(folder.File("dragged.png"), (int)post.X + 15, (int)post.Y - 18, Gold, "the tile at its post");
        Pixels.Assert(folder.File("dragged.png"), (int)middle.X, (int)middle.Y - 18, p => !Gold(p), "the tile's old place, empty");
        Pixels.Assert(folder.File("dragged.png"), (int)post.X + 55, (int)post.Y - 18, p => !Gold(p), "beyond the post, empty");

        // The box moving to a point has gone from its start to its end.
        var from = ToolkitLayout.Pixel(new Vector3(ToolkitLayout.Columns[0] - 0.5f, ToolkitLayout.TopRow, 0));
        var to = ToolkitLayout.Pixel(new Vector3(ToolkitLayout.Columns[0] + 0.5f, ToolkitLayout.TopRow, 0));
        Pixels.Assert(folder.File("start.png"), (int)from.X, (int)from.Y, Orange, "the moving box at its start");
        Pixels.Assert(folder.File("moved.png"), (int)to.X, (int)to.Y, Orange, "the moving box at its point");
        Pixels.Assert(folder.File("moved.png"), (int)from.X, (int)from.Y, p => !Orange(p), "the moving box gone from its start");
    }

    [DisplayFact]
    public void In_a_landscape_window_the_flag_keeps_its_side_and_the_buttons_still_take_presses()
    {
        using var folder = new TempFolder();
        var click = ToolkitLayout.Pixel(ToolkitLayout.ClickButton, 960, 540);
        var script = folder.File("wide.txt");
        File.WriteAllText(script, string.Create(CultureInfo.InvariantCulture, $"8 click {click.X:0},{click.Y:0}\n"));

        var run = GameProcess.RunWindowed("--temp-save", "--scene", "toolkit", "--size", "960x540", "--step", "0.0166667", "--script", script,
            "--frames", "12", "--screenshot", folder.File("wide.png"));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(run.Logged("Toolkit -> ButtonX click 1"), run.ToString());

        // 16:9 over the reference 9:16 moves the flag's x from -2.15 to about -6.8 units: its cloth
        // (0.19 right of and above the pole's middle) shows near the left edge, not at its first place.
        var shot = Png.Load(folder.File("wide.png"));
        Assert.Equal((960, 540), (shot.Width, shot.Height));
        var aspect = 960f / 540f;
        var cloth = new Vector3(0.19f, 0.19f, 0) + (ToolkitLayout.FlagStart with { X = aspect * ToolkitLayout.FlagStart.X / 0.5625f });
        var placed = ToolkitLayout.Pixel(cloth, 960, 540);
        var unplaced = ToolkitLayout.Pixel(ToolkitLayout.FlagStart + new Vector3(0.19f, 0.19f, 0), 960, 540);
        Assert.True(Orange(shot.At((int)placed.X, (int)placed.Y)), $"flag pixel ({placed}) is {shot.At((int)placed.X, (int)placed.Y)}");
        Assert.False(Orange(shot.At((int)unplaced.X, (int)unplaced.Y)), $"first place ({unplaced}) is {shot.At((int)unplaced.X, (int)unplaced.Y)}");
    }
}
