/*
 * Loads the play scene through its entry point and checks the result as a whole. One group of
 * tests looks at the built objects: their wired fields, and the event bus, whose handler lists are
 * read by reflection before, during and after the scene is hidden. The last test spoils one
 * content file in a temporary copy of the content folder and expects the load to throw. The world
 * must be created before the scene loads, since the load works on its runtime.
 */
using Snacklift.Engine.Scene;
using Snacklift.Game.Content;
using Snacklift.Game.Content.Scene;
using Snacklift.Game.Data;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Tests.Content.Scene;

/// <summary>The play scene built as the host builds it: every wired field set, the handler order the score relies on, a bad table stopping start-up.</summary>
public sealed class PlaySceneTests
{
    private static GameWorld Loaded()
    {
        var world = GameWorld.Create();
        PlayScene.Entry.Load(world.Runtime);
        world.Runtime.Step(GameWorld.Frame);
        return world;
    }

    [Fact]
    public void Every_scene_wired_field_of_the_games_components_is_set()
    {
        var world = Loaded();

        var unwired = SceneWiring.Unwired(world.Runtime);
        Assert.True(unwired.Count == 0, string.Join("\n", unwired));
        // The prefab and icon arrays must each have exactly one entry per row of the weight table,
        // so a new row needs both.
        Assert.Equal(DataManager.Instance.root_WeightData.WeightData.Count, DataManager.Instance.prefeb_Foods.Length);
        Assert.Equal(DataManager.Instance.root_WeightData.WeightData.Count, DataManager.Instance.foodIcons.Length);
    }

    [Fact]
    public void The_score_hears_a_conversion_before_the_eating_loop_does()
    {
        var world = Loaded();

        // A multicast delegate calls its handlers in the order of its invocation list, so
        // positions in this list are the calling order. Static handlers have no target and show as
        // null.
        var order = GameRuntime.State<EventLists>().CurrencyConverted!.GetInvocationList().Select(d => d.Target?.GetType()).ToList();

        // IndexOf gives -1 for a missing type. A missing score manager fails the first test, and a
        // missing eating loop fails the second, as no index from 0 up is below -1.
        Assert.True(order.IndexOf(typeof(ScoreManager)) is >= 0 and var score && score < order.IndexOf(typeof(GamePlay)), string.Join(", ", order));
        _ = world;
    }

    [Theory]
    [InlineData(false)] // character selection shown, the HUD hidden
    [InlineData(true)] // straight into play, the tutorials done
    public void Hiding_the_whole_scene_leaves_no_one_listening_and_showing_it_again_listens_once_each(bool veteran)
    {
        var world = GameWorld.Create();
        if (veteran)
        {
            Tests.Ui.HudRig.Veteran();
        }

        PlayScene.Entry.Load(world.Runtime);
        world.Runtime.Step(GameWorld.Frame);
        var listening = Subscribers();
        // Guards against an empty pass: if nothing had subscribed, the checks after hiding would
        // hold without proving anything.
        Assert.True(listening.Count(e => e.Value > 0) >= (veteran ? 15 : 5), string.Join(", ", listening));
        // Copied to a list first, so the very objects that were hidden are the ones shown again.
        var roots = world.Runtime.ActiveScene.Roots.ToList();

        roots.ForEach(r => r.SetActive(false));
        var hidden = Subscribers();
        roots.ForEach(r => r.SetActive(true));

        Assert.DoesNotContain(hidden, e => e.Value > 0);
        // Counts are compared event by event, so a handler that subscribes twice on showing, or
        // not at all, is caught.
        Assert.Equal(listening, Subscribers());
    }

    /// <summary>The number of subscribers of each event of the bus.</summary>
    private static Dictionary<string, int> Subscribers()
    {
        var lists = GameRuntime.State<EventLists>();
        return typeof(EventLists).GetFields().ToDictionary(f => f.Name, f => ((Delegate?)f.GetValue(lists))?.GetInvocationList().Length ?? 0);
    }

    [Theory]
    [InlineData("tables/weights.json", "{ \"WeightData\": [ { \"weightName\": \"Apple\" } ] }", "weights.json")]
    [InlineData("tables/lifttimes.json", "{ \"liftTimeData\": [ { \"time\": 0, \"purchaseAmount\": 0 } ] }", "lifttimes.json")]
    [InlineData("settings/ads.json", "{", "ads.json")]
    public void A_bad_table_stops_the_build_with_a_message_naming_the_file(string file, string text, string named)
    {
        var world = GameWorld.Create();
        var folder = Directory.CreateTempSubdirectory("snacklift-content-");
        try
        {
            // The whole content folder is copied so that the other files stay valid and only the
            // overwritten one can cause the error.
            CopyFolder(GameContent.DefaultFolder, folder.FullName);
            File.WriteAllText(Path.Combine(folder.FullName, file), text);
            // The options must be registered before the load, which takes its content folder from
            // them.
            world.Runtime.Services.Set(new PlayOptions { ContentFolder = folder.FullName });

            var error = Assert.Throws<GameContentException>(() => PlayScene.Entry.Load(world.Runtime));

            Assert.StartsWith(named, error.Message);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var path in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            // The path relative to the source keeps subfolders such as tables and settings in
            // place; creating a folder that already exists does nothing.
            var target = Path.Combine(to, Path.GetRelativePath(from, path));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(path, target);
        }
    }
}
