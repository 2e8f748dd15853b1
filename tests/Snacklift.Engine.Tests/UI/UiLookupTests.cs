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

    private static string PathOf(GameObject found) =>
        found.Transform.Parent is { } parent ? PathOf(parent.GameObject) + "/" + found.Name : found.Name;
}
