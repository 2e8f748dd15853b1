using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Tests.Ui;

namespace Snacklift.Game.Tests.Content.Ui;

/// <summary>
/// The HUD's controls do not cover one another. The UI is one portrait reference area letterboxed
/// into any window, so this holds at 540 × 960 and in a landscape window alike. Controls that take
/// turns in one place count as one: a power button and its countdown, and the head-power offers
/// and countdowns, which share their slot.
/// </summary>
public sealed class HudLayoutTests
{
    /// <summary>Behind or over everything by design: the tap area and the coin burst's flight layer.</summary>
    private static readonly HashSet<string> Layers = ["btn_Tap", "Panel_CoinAnimations"];

    private static string Group(string name) => name switch
    {
        _ when name.StartsWith("Power_", StringComparison.Ordinal) => "row " + name["Power_".Length..],
        _ when name.StartsWith("Timer_", StringComparison.Ordinal) => "row " + name["Timer_".Length..],
        _ => name,
    };

    [Fact]
    public void No_two_hud_controls_overlap_with_every_power_and_the_developer_panel_shown()
    {
        var rig = HudRig.Start(before: HudRig.Veteran, developer: true);
        var root = rig.Hud.InGame.Transform;
        var canvas = root.GameObject.GetComponentInParent<Canvas>()!;
        var placed = new List<(string Group, string Name, UiRect Bounds)>();
        foreach (var child in root.Children)
        {
            var name = child.GameObject.Name;
            if (Layers.Contains(name))
            {
                continue;
            }

            IReadOnlyList<Transform> parts = child.GameObject == rig.Hud.HeadPower.GameObject ? child.Children : [child];
            foreach (var part in parts)
            {
                var group = child.GameObject == rig.Hud.HeadPower.GameObject ? "head powers" : Group(name);
                placed.Add((group, part.GameObject.Name, canvas.GetReferenceQuad((RectTransform)part).Bounds));
            }
        }

        Assert.Contains(placed, p => p.Group == "head powers");
        Assert.Contains(placed, p => p.Name == "Panel_Test");
        var overlaps = new List<string>();
        for (var i = 0; i < placed.Count; i++)
        {
            for (var j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                if (a.Group != b.Group && Overlap(a.Bounds, b.Bounds))
                {
                    overlaps.Add($"{a.Name} {a.Bounds} and {b.Name} {b.Bounds}");
                }
            }
        }

        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
    }

    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
