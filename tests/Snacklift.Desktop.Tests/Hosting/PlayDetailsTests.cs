using System.Globalization;
using Snacklift.Engine.Storage;
using Snacklift.Game.Content.Ui;

namespace Snacklift.Desktop.Tests.Hosting;

/// <summary>
/// Moments of play a player looks at closely, in the real window at 540 × 960 on a returning
/// player's save: Escape under the bonus break, a weight chosen in the bag, the body weight beside
/// the best, the view after a conversion, the video buttons when no video can come. Each takes
/// screenshots (kept with SNACKLIFT_TEST_SHOTS) and checks the log and a few pixels.
/// </summary>
[Collection(WindowedLanes.Second)]
public sealed class PlayDetailsTests
{
    /// <summary>Twenty frames a game second; the conversion's frames are a sixtieth, to see the view move.</summary>
    private const string Step = "0.05";

    private static void Returning(string folder, Action<IKeyValueStore>? more = null) => SaveFile.Write(folder, store =>
    {
        store.SetInt("checkpoint_characterselection", 1);
        store.SetInt("tutorial_game_complete", 1);
        store.SetInt("tutorial_upgrade_complete", 1);
        store.SetInt("character_index", 1);
        store.SetString("player_name", "Zoë");
        more?.Invoke(store);
    });

    private static GameRun Play(TempFolder folder, PlayScript script, string name, params string[] more)
    {
        string[] step = more.Contains("--step") ? [] : ["--step", Step];
        var run = GameProcess.RunWindowed(["--data", folder.Path, .. step, "--seed", "3", "--script", script.Save(name + ".txt"), .. more]);
        script.KeepShots();
        Assert.True(run.ExitCode == 0, run.ToString());
        return run;
    }

    [DisplayFact]
    public void Escape_under_the_bonus_break_skips_the_break_and_the_panel_under_it_stays_open()
    {
        using var folder = new TempFolder();
        Returning(folder.Path);
        var script = new PlayScript(folder.Path)
            .Click(1.0, HudNames.Upgrade)
            .Click(2.0, HudNames.LiftTimeFree)
            .Screenshot(2.5, "escape-01-break")
            .At(2.6, "key Escape")
            .Screenshot(3.0, "escape-02-panel-still-open")
            .At(3.2, "key Escape")
            .Screenshot(3.6, "escape-03-closed")
            .At(3.8, "down 400,450").At(3.85, "move 350,450").At(3.9, "move 300,450").At(3.95, "move 250,450").At(4.0, "move 200,450").At(4.05, "up")
            .Screenshot(4.4, "escape-04-turned")
            .At(4.5, "quit");

        var run = Play(folder, script, "escape");

        Assert.True(run.Logged("Plimo -> HouseRewardedVideos - Skipped"), run.ToString());
        Assert.False(run.Logged("Plimo -> Click_LiftTime_FreeWithAds"), run.ToString());
        var shots = script.Shots;
        Pixels.Assert(shots["escape-02-panel-still-open"], 60, 500, Pixels.Cream, "the upgrade panel's card, still open after Escape skipped the break");
        Assert.False(Pixels.IsAt(shots["escape-03-closed"], 60, 500, Pixels.Cream), "the upgrade panel is still open after the second Escape");
        var turned = Pixels.Changed(shots["escape-03-closed"], shots["escape-04-turned"], 0, 100, 540, 640);
        Assert.True(turned > 0.2, $"a drag after the panel closed changed {turned:P0} of the view: it does not turn");
    }

    [DisplayFact]
    public void A_weight_chosen_in_the_bag_is_the_food_in_the_hands()
    {
        // The newest food is the donut; the apple is chosen in the bag.
        using var folder = new TempFolder();
        Returning(folder.Path, store =>
        {
            store.SetInt("brawnkid_currentweight", 3);
            store.SetInt("brawnkid_lastUnlockweight", 3);
        });
        var script = new PlayScript(folder.Path)
            .Click(1.0, HudNames.Bag)
            .Screenshot(1.5, "bag-01-open")
            .Click(1.8, HudNames.BagUse(0))
            .Click(2.2, HudNames.BagClose)
            .Screenshot(2.6, "bag-02-lifting")
            .Screenshot(3.4, "bag-03-lifting")
            .Screenshot(4.2, "bag-04-lifting")
            .Screenshot(5.0, "bag-05-lifting")
            .At(5.1, "quit");

        Play(folder, script, "bag");

        // The apple in her hands shows in most of the frames (it hides only while bitten).
        var withApple = Enumerable.Range(2, 4)
            .Count(i => Pixels.Count(script.Shots[$"bag-0{i}-lifting"], 150, 380, 390, 620, Pixels.AppleRed) > 200);
        Assert.True(withApple >= 2, $"the apple shows in the hands in {withApple} of 4 frames");
        Assert.True(Pixels.Count(script.Shots["bag-05-lifting"], 30, 660, 130, 760, Pixels.AppleRed) > 500, "the lift panel shows the apple");
    }

    [DisplayFact]
    public void The_body_weight_and_the_best_stand_side_by_side_just_under_the_best()
    {
        using var folder = new TempFolder();
        Returning(folder.Path, store =>
        {
            store.SetInt("brawnkid_currentweight", 8);
            store.SetInt("brawnkid_lastUnlockweight", 8);
            store.SetFloat("char_scale", 3.9f);
            store.SetFloat("high_score", 50f);
            store.SetFloat("high_score_size", 4f);
        });
        var script = new PlayScript(folder.Path).Screenshot(3.0, "best-01-side-by-side").At(3.1, "quit");

        Play(folder, script, "best");

        // In the row of the labels: the body weight's sunshine, the best's grape, apart.
        var shot = script.Shots["best-01-side-by-side"];
        var score = Pixels.Bounds(shot, 100, 100, 470, 170, Pixels.Sunshine);
        var best = Pixels.Bounds(shot, 100, 100, 470, 170, Pixels.Grape);
        Assert.True(score is not null && best is not null, $"labels: body weight {score}, best {best}");
        Assert.True(score!.Value.Right < best!.Value.Left, $"the body weight {score} and the best {best} overlap");
    }

    [DisplayFact]
    public void After_a_conversion_the_character_shrinks_back_and_the_view_eases_in()
    {
        using var folder = new TempFolder();
        Returning(folder.Path, store =>
        {
            store.SetInt("brawnkid_currentweight", 20);
            store.SetInt("brawnkid_lastUnlockweight", 20);
            store.SetString("weight_currency", "30");
            store.SetFloat("char_scale", 6f);
            store.SetFloat("high_scale_factor", 6f);
            foreach (var power in (string[])["autoclick_enable", "doublehand_enable", "2xmuscles_enable"])
            {
                store.SetInt(power, 1);
            }
        });
        var script = new PlayScript(folder.Path).Screenshot(5.0, "convert-00-before").Click(5.05, HudNames.Convert);
        foreach (var (at, name) in (ReadOnlySpan<(double, string)>)[(5.2, "01"), (5.4, "02"), (5.7, "03"), (6.2, "04"), (7.5, "05")])
        {
            script.Screenshot(at, "convert-" + name);
        }

        var run = Play(folder, script.At(7.6, "quit"), "convert", "--step", "0.0166667");

        Assert.True(run.Logged("Plimo -> ConvertCurrency"), run.ToString());

        // The name over her head: where it stood, then lower while she is smaller than the view
        // (the view follows her shrink gently, not at once), then back as the view comes in.
        var before = NameTop(script.Shots["convert-00-before"]);
        var shrunk = NameTop(script.Shots["convert-03"]);
        Assert.True(before is not null && shrunk is not null, $"the name stands at {before}, then {shrunk}");
        Assert.True(shrunk - before > 100, $"0.65 s after the conversion the name stands at {shrunk}, as before ({before}): the view jumped back with her");
        Assert.True(Pixels.Changed(script.Shots["convert-00-before"], script.Shots["convert-05"], 0, 100, 540, 640) > 0.2, "the view after the conversion is the view before it");
    }

    /// <summary>The top of the name over the character: the first row of its cream letters in the middle column, below the best marker's place.</summary>
    private static int? NameTop(string shot) => Pixels.Bounds(shot, 235, 170, 305, 640, Pixels.NameCream) is { } box ? box.Top : null;

    [DisplayFact]
    public void With_no_ad_service_the_video_buttons_wait_grey_and_with_the_bonus_break_they_are_ready()
    {
        foreach (var (ads, ready) in (ReadOnlySpan<(string, bool)>)[("none", false), ("house", true)])
        {
            using var folder = new TempFolder();
            Returning(folder.Path, store =>
            {
                store.SetInt("brawnkid_currentweight", 5);
                store.SetInt("brawnkid_lastUnlockweight", 5);
                store.SetString("money_currency", "150");
            });
            var name = "video-" + ads;
            var script = new PlayScript(folder.Path).Click(1.0, HudNames.Upgrade).Screenshot(2.5, name).At(2.6, "quit");

            Play(folder, script, name, "--ads", ads);

            // The lift-time row's FREE button, left of its label.
            var shot = script.Shots[name];
            Assert.True(ready != Pixels.IsAt(shot, 312, 455, Pixels.Grey), $"with --ads {ads} the FREE button at (312, 455) is {Png.Load(shot).At(312, 455)}");
        }
    }
}
