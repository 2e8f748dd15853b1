using System.Globalization;
using System.Text.RegularExpressions;
using Snacklift.Engine.Storage;
using Snacklift.Game.Content.Ui;
using Snacklift.Game.Content.Ui.Popups;
using Snacklift.Game.Saves;

namespace Snacklift.Desktop.Tests.Hosting;

/// <summary>
/// What a desktop player expects, in one run in the window: a save named with --import taken
/// after a yes, the volume stepped down, fullscreen and back with F11, a pause that stops game
/// time, the boy in another colour on the skin page, an export, a start over, and the exported
/// file imported again with everything back. Checked by log lines, screenshots and the save.
/// </summary>
[Collection(WindowedLanes.Second)]
public sealed partial class ComfortsPlayTests
{
    private const string Step = "0.1";

    /// <summary>What play changes on its own (lifting, the interstitial's slot); every other key must come back as exported.</summary>
    private static readonly string[] Growing =
        ["weight_currency", "char_scale", "high_scale_factor", "eat_count", "char_fatSize", "current_score", "high_score", "high_score_size", "lastshowtime"];

    [DisplayFact]
    public void An_imported_game_played_paused_dressed_exported_started_over_and_imported_again_is_all_there()
    {
        using var folder = new TempFolder();
        var data = Directory.CreateDirectory(folder.File("data")).FullName;
        var friend = folder.File("friend.txt");
        File.WriteAllText(friend, SaveCode.Write(FriendsGame(), new DateTime(2026, 12, 5, 18, 0, 0, DateTimeKind.Local)));
        var script = Play(new PlayScript(folder.Path));

        var run = GameProcess.RunWindowed("--data", data, "--step", Step, "--seed", "5", "--import", friend, "--script", script.Save("comforts.txt"));
        script.KeepShots();

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(3, run.Output.Count(l => l == "Scene play loaded again on the new save."));

        // Fullscreen on the virtual display's one monitor, and back to the window's size.
        Assert.True(run.Logged("Fullscreen, borderless on monitor 0 (1280x1024)."), run.ToString());
        Assert.True(run.Logged("Windowed again, back to 540x960."), run.ToString());
        Assert.Equal((1280, 1024), Size(script.Shots["04-fullscreen"]));
        Assert.Equal((540, 960), Size(script.Shots["05-windowed"]));

        // Game time stood still from the P at 6.0 s to the click at 9.1 s, and nothing was lifted.
        var paused = run.Output.ToList().FindIndex(l => l.StartsWith("Paused at ", StringComparison.Ordinal));
        var resumed = run.Output.ToList().FindIndex(l => l.StartsWith("Playing on after a pause of ", StringComparison.Ordinal));
        Assert.True(paused >= 0 && resumed > paused, run.ToString());
        var pausedAt = PausedAt().Match(run.Output[paused]).Groups[1].Value;
        Assert.Equal($"Playing on after a pause of 3.1 s; game time still {pausedAt} s.", run.Output[resumed]);
        Assert.DoesNotContain(run.Output.Skip(paused).Take(resumed - paused), l => l == "Plimo -> IncreaseCurrentWeight");

        // The boy in his fourth colour, chosen on the skin page, came back with the rest of the export.
        var export = Assert.Single(Directory.GetFiles(Path.Combine(data, "exports")));
        Assert.True(SaveCode.TryRead(File.ReadAllText(export), out var exported, out _, out var problem), problem);
        Assert.Equal(0, exported["character_index"].Integer);
        Assert.Equal(3, exported[OwnKeys.BoyOutfit].Integer);
        var saved = SaveFile.Read(data, store => store.Snapshot());
        foreach (var (key, value) in exported.Where(p => !Growing.Contains(p.Key)))
        {
            Assert.True(saved.TryGetValue(key, out var now) && now.IsSameAs(value), $"{key}: exported {value}, saved {now}");
        }

        // This computer's volume stayed through the start over and the import.
        Assert.Equal(0.8f, saved[OwnKeys.Volume].Float, 3);
        Assert.Equal(
            ["before-import", "before-import", "before-start-over"],
            Directory.GetFiles(Path.Combine(data, "backups")).Select(KindOf).Where(k => k != "start").Order(StringComparer.Ordinal));

        Pixels.Assert(script.Shots["06-paused"], 270, 480, p => p.B > p.R && p.R < 90, "the pause's dark card in the middle");
        Pixels.Assert(script.Shots["07-skins"], 75, 480, p => p.R > 240 && p.G > 215 && p.B is > 120 and < 185, "the boy's card in pale sunshine: he plays");
        Pixels.Assert(script.Shots["07-skins"], 160, 470, p => p.R > 190 && p.G is > 100 and < 175 && p.B < 70, "the boy's portrait in his orange top");
    }

    /// <summary>A friend's game: both tutorials done, the girl named Kim, money and upgrades; the powers already unlocked so no offer interrupts.</summary>
    private static Dictionary<string, StoredValue> FriendsGame() => new()
    {
        ["checkpoint_characterselection"] = StoredValue.Of(1),
        ["tutorial_game_complete"] = StoredValue.Of(1),
        ["tutorial_upgrade_complete"] = StoredValue.Of(1),
        ["player_name"] = StoredValue.Of("Kim"),
        ["character_index"] = StoredValue.Of(1),
        ["money_currency"] = StoredValue.Of("1500"),
        ["weight_currency"] = StoredValue.Of("0"),
        ["brawnkid_currentweight"] = StoredValue.Of(1),
        ["brawnkid_lastUnlockweight"] = StoredValue.Of(3),
        ["brawnkid_currentlifttime"] = StoredValue.Of(1),
        ["brawnkid_currentearning"] = StoredValue.Of(1),
        ["autoclick_enable"] = StoredValue.Of(1),
    };

    private static PlayScript Play(PlayScript script) => script
        .Screenshot(0.5, "01-import-asked")
        .Click(1.0, PopUpNames.Yes)
        .Screenshot(2.5, "02-imported")
        .At(3.0, "key Minus")
        .At(3.3, "key Minus")
        .Screenshot(3.5, "03-volume")
        .At(4.0, "key F11")
        .Screenshot(4.6, "04-fullscreen")
        .At(5.0, "key F11")
        .Screenshot(5.6, "05-windowed")
        .At(6.0, "key P")
        .Screenshot(6.5, "06-paused")
        .Click(9.1, "270,480")
        .At(10.0, "key B")
        .Click(10.5, HudNames.BagSkinTab)
        .Click(11.0, HudNames.SkinBoy)
        .Click(11.4, HudNames.SkinColour(0, 3))
        .Screenshot(12.0, "07-skins")
        .At(12.3, "key Escape")
        .At(12.8, "key S")
        .Screenshot(13.3, "08-settings")
        .Click(13.6, HudNames.SettingSavesTab)
        .Screenshot(14.1, "09-backups")
        .Click(14.5, HudNames.SaveExport)
        .Screenshot(15.3, "10-exported")
        .Click(15.6, PopUpNames.Ok)
        .Click(16.5, HudNames.SaveStartOver)
        .Click(17.3, PopUpNames.Yes)
        .Screenshot(19.0, "11-started-over")
        .Click(19.5, HudNames.Girl)
        .Click(19.9, HudNames.StartGame)
        .At(21.0, "key S")
        .Click(21.5, HudNames.SettingSavesTab)
        .Click(22.0, HudNames.SaveImportFile)
        .Screenshot(22.8, "12-import-asked")
        .Click(23.1, PopUpNames.Yes)
        .Screenshot(25.0, "13-back")
        .At(25.3, "quit");

    private static (int Width, int Height) Size(string png)
    {
        var image = Png.Load(png);
        return (image.Width, image.Height);
    }

    /// <summary>"start", "hourly", "before-import" … of a backup's file name.</summary>
    private static string KindOf(string path) => BackupName().Match(Path.GetFileName(path)).Groups[1].Value;

    [GeneratedRegex(@"^Paused at ([0-9.]+) s of game time\.$")]
    private static partial Regex PausedAt();

    [GeneratedRegex(@"^\d{8}-\d{6}-([a-z-]+?)(?:-\d+)?\.db$")]
    private static partial Regex BackupName();
}
