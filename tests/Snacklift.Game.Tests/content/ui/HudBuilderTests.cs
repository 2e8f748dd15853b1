/*
 * Builds the HUD and inspects the resulting object tree: its wiring, its object names, the
 * developer panel and the tap area. The wiring and name tests work by reflection over component
 * fields and HudNames constants, so new fields and names are checked without editing the tests.
 * One test calls HudBuilder.Build directly with too few food icons to see its error, while the
 * others go through HudRig.Start.
 */
using System.Reflection;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Tweening;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Ui;
using Snacklift.Game.Data;
using Snacklift.Game.Tests.Ui;

namespace Snacklift.Game.Tests.Content.Ui;

public sealed class HudBuilderTests
{
    /// <summary>Fields the components look up in the scene when they start, not wired by the builder.</summary>
    private static readonly HashSet<string> LookedUp = ["Panel_InGame.gameManager", "Panel_Tutorial.uIManager"];

    private static List<Component> GameComponents(HudRig rig)
    {
        var found = new List<Component>();
        foreach (var canvas in new[] { rig.Hud.UiManager.GameObject, rig.Hud.CharacterSelection.GameObject.GetComponentInParent<Canvas>()!.GameObject, rig.Hud.Tutorial.GameObject.GetComponentInParent<Canvas>()!.GameObject })
        {
            canvas.GetComponentsInChildren(found, includeInactive: true);
        }

        // Keeps the components defined in the same assembly as HudBuilder; the engine's own
        // components have fields that nobody is required to wire.
        return [.. found.Where(c => c.GetType().Assembly == typeof(HudBuilder).Assembly)];
    }

    [Fact]
    public void Every_scene_wired_field_of_every_hud_component_is_set()
    {
        var rig = HudRig.Start(before: HudRig.Veteran);
        var unset = new List<string>();
        foreach (var component in GameComponents(rig))
        {
            // Takes in public instance fields, inherited ones included; private and static fields
            // are not checked.
            foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // Callbacks and running tweens are set at run time, not in the scene.
                if (field.FieldType.IsValueType || typeof(Delegate).IsAssignableFrom(field.FieldType) || field.FieldType == typeof(Tween)
                    || LookedUp.Contains($"{field.DeclaringType!.Name}.{field.Name}"))
                {
                    // A value type cannot show that it was left unset, since a default 0 looks the
                    // same as a chosen 0.
                    continue;
                }

                var value = field.GetValue(component);
                // An array counts as unset when it is empty or has a single null entry, so three
                // icons with one missing are reported. Other collections are only tested for null.
                if (value is null || (value is Array array && (array.Length == 0 || array.Cast<object?>().Any(e => e is null))))
                {
                    unset.Add($"{component.GetType().Name}.{field.Name} on '{component.GameObject.Name}'");
                }
            }
        }

        Assert.Empty(unset);
    }

    [Fact]
    public void Every_control_name_for_shortcuts_and_scripts_is_on_exactly_one_object()
    {
        var rig = HudRig.Start();
        // IsLiteral keeps the constants. Each of them must be a string, or the cast throws.
        var names = typeof(HudNames).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetValue(null)!).ToList();
        names.AddRange(Enumerable.Range(0, DataManager.Instance.root_WeightData.WeightData.Count).Select(HudNames.BagUse));
        var all = new List<Transform>();
        foreach (var root in rig.World.Runtime.ActiveScene.Roots)
        {
            Collect(root.Transform, all);
        }

        // ToDictionary throws on a repeated key, so two constants with the same text fail here
        // before any object is counted.
        var counts = names.ToDictionary(n => n, n => all.Count(t => t.GameObject.Name == n));
        Assert.All(counts, pair => Assert.True(pair.Value == 1, $"'{pair.Key}' is on {pair.Value} objects"));
        // First cannot miss, because the line above has shown that each name is on one object.
        Assert.All(names.Where(n => n != HudNames.PlayerName), n => Assert.NotNull(all.First(t => t.GameObject.Name == n).GameObject.GetComponent<Button>()));
    }

    [Fact]
    public void Building_with_fewer_food_icons_than_weights_says_what_is_missing()
    {
        GameWorld.Create();
        // One icon is too few only while the data holds more than one weight.
        DataManager.Instance.foodIcons = [HudRig.Icon(0)];
        var weights = DataManager.Instance.root_WeightData.WeightData.Count;

        var error = Assert.Throws<InvalidOperationException>(() => HudBuilder.Build());

        Assert.Contains($"each of the {weights} weights", error.Message);
        Assert.Contains("holds 1", error.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_test_panel_shows_only_with_the_developer_option(bool developer)
    {
        var rig = HudRig.Start(before: HudRig.Veteran, developer: developer);
        var test = rig.Hud.Test;

        Assert.Equal(developer, test.GameObject.ActiveInHierarchy);
        Assert.Equal(developer, HudRig.Click(test.btn_1g));
        // Checks the effect as well as the click: the balance moves from 0 to a billion with the
        // option and stays at 0 without it.
        Assert.Equal(developer ? 1_000_000_000 : 0, DataManager.moneyCurrency);
    }

    [Fact]
    public void The_tap_area_lies_behind_the_whole_hud_and_covers_the_screen()
    {
        var rig = HudRig.Start(before: HudRig.Veteran);
        var tap = rig.Hud.InGame.btn_Tap;
        var canvas = tap.GameObject.GetComponentInParent<Canvas>()!;

        Assert.Equal(0, tap.Transform.SiblingIndex);
        var bounds = canvas.GetReferenceQuad(tap.RectTransform).Bounds;
        // Measured in the canvas's reference units, not window pixels; rounding absorbs small
        // floating-point errors.
        Assert.Equal((0, 0, 1080, 1920), (MathF.Round(bounds.X), MathF.Round(bounds.Y), MathF.Round(bounds.Width), MathF.Round(bounds.Height)));
        Assert.True(tap.GetComponent<Image>()!.RaycastTarget);
        // Fully transparent yet still a raycast target: the area is invisible but must go on
        // receiving taps.
        Assert.Equal(0f, tap.GetComponent<Image>()!.Color.A);
    }

    /// <summary>
    /// Adds the given transform before its descendants, depth first, without asking whether an
    /// object is active.
    /// </summary>
    private static void Collect(Transform at, List<Transform> into)
    {
        into.Add(at);
        foreach (var child in at.Children)
        {
            Collect(child, into);
        }
    }
}
