using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;

namespace Snacklift.Engine.Tests.UI;

/// <summary>Finding a shown element by name or path, as shortcut keys and scripts do.</summary>
public sealed class UiLookupTests
{
    [Theory]
    [InlineData("Coin", "HUD/TopBar/Coin")] // depth first: the top bar comes before the shop
    [InlineData("Shop/Coin", "Shop/Coin")] // a path from a root
    [InlineData("HUD/Shop/Coin", null)] // a path must name every step
    [InlineData("Price", "Shop/Coin/Price")]
    [InlineData("Gone", null)] // hidden
    [InlineData("Hidden child", null)] // under a hidden object
    [InlineData("Nothing", null)]
    public void An_element_is_found_by_its_name_depth_first_or_by_its_path_and_only_while_shown(string nameOrPath, string? expectedPath)
    {
        var runtime = UiKit.Create();
        var hud = Canvas.Create("HUD");
        var topBar = UiBuilder.AddElement("TopBar", hud.Transform);
        UiBuilder.AddElement("Coin", topBar);
        UiBuilder.AddElement("Gone", topBar).GameObject.SetActive(false);
        var hiddenParent = UiBuilder.AddElement("Closed", topBar);
        UiBuilder.AddElement("Hidden child", hiddenParent);
        hiddenParent.GameObject.SetActive(false);
        var shop = Canvas.Create("Shop");
        UiBuilder.AddElement("Price", UiBuilder.AddElement("Coin", shop.Transform));

        var found = UiLookup.FindActive(runtime, nameOrPath);

        Assert.Equal(expectedPath, found is null ? null : PathOf(found));
    }

    [Fact]
    public void An_element_s_centre_is_given_in_screen_pixels()
    {
        var runtime = UiKit.Create(); // the reference space at half size
        var hud = Canvas.Create("HUD");
        UiBuilder.AddButton("Buy", hud.Transform, Color.White).RectTransform.Place(Vector2.Zero, new Vector2(100, 200), new Vector2(400, 100));
        new GameObject("Not UI");

        Assert.Equal(new Vector2(150, 125), UiLookup.ScreenCenter(runtime, "Buy"));
        Assert.Null(UiLookup.ScreenCenter(runtime, "Not UI"));
        Assert.Null(UiLookup.ScreenCenter(runtime, "Sell"));
    }

    // What a script may name: anything that can be on screen at some time of the run.
    [Theory]
    [InlineData("Coin", true)]
    [InlineData("Hidden child", true)] // under a hidden panel that may open later
    [InlineData("HUD/Closed/Hidden child", true)]
    [InlineData("Yes", true)] // in a template only a component refers to
    [InlineData("Toast text", true)] // in a registered template not built yet
    [InlineData("Toast/Toast text", true)]
    [InlineData("Coins", false)]
    [InlineData("HUD/Yes", false)]
    public void An_element_exists_when_the_scene_shown_or_hidden_or_a_template_holds_it(string nameOrPath, bool exists)
    {
        var runtime = UiKit.Create();
        var hud = Canvas.Create("HUD");
        UiBuilder.AddElement("Coin", hud.Transform);
        var closed = UiBuilder.AddElement("Closed", hud.Transform);
        UiBuilder.AddElement("Hidden child", closed);
        closed.GameObject.SetActive(false);
        var popUp = GameObject.CreateTemplate("Question", ui: true);
        UiBuilder.AddElement("Yes", popUp.Transform);
        var built = false;
        runtime.Resources.Register("Toast", () =>
        {
            built = true;
            var toast = GameObject.CreateTemplate("Toast", ui: true);
            UiBuilder.AddElement("Toast text", toast.Transform);
            return toast;
        });

        Assert.Equal(exists, UiLookup.Exists(runtime, nameOrPath));
        Assert.Equal(nameOrPath.Contains("Toast", StringComparison.Ordinal) || !exists, built);
    }

    private static string PathOf(GameObject found) =>
        found.Transform.Parent is { } parent ? PathOf(parent.GameObject) + "/" + found.Name : found.Name;
}
