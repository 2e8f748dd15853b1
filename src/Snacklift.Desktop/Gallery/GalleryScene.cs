/*
 * Builds the gallery scene and describes it to the host through Entry, which carries the scene's
 * name, its build method, a keyboard shortcut and its sounds. Build creates one canvas, attaches
 * GalleryMotion and GalleryCounter to it, and lets the section methods add widgets from the top
 * down. Those methods also hand the widgets that move to the motion component, while Build gives
 * the counter its label and button. Positions are fixed canvas units with y growing downwards, so
 * making one section taller means moving those below it.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Input;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content;

namespace Snacklift.Desktop.Gallery;

/// <summary>
/// The host's visual test, built from engine components only: every widget kind (panels in each
/// style, pictures, fills of every kind, labels, buttons in each state, a text input, a canvas
/// group, a scroll view). The end-to-end tests use it until the play scene exists.
/// </summary>
internal static class GalleryScene
{
    /// <summary>Name of the gallery's main button (and where the tests press).</summary>
    public const string ConvertButton = "Btn_Convert";

    /// <summary>The main button's fill colour.</summary>
    public static readonly Color ConvertColor = Color.FromHex("#ff9f1c");

    /// <summary>
    /// The shortcut refers to the main button by name, and Build gives the button that same
    /// constant, so the two can't drift apart. Sounds is a delegate, so the clip list is fetched
    /// only when somebody invokes it, as the sound export does.
    /// </summary>
    public static readonly SceneEntry Entry = new(Hosting.SceneCatalog.GalleryName, Build)
    {
        Shortcuts = [new KeyShortcut(Key.C, ConvertButton, "Convert (the gallery's main button)")],
        Sounds = () => GallerySounds.All,
    };

    // The 3D band (characters) lies between the lift-power bar and the dials, 600..1000 units down.
    private static readonly Color Ink = Color.FromHex("#1b2440");
    private static readonly Color Card = Color.FromHex("#26335c");
    private static readonly Color Cream = Color.FromHex("#fff6e5");

    private static void Build(Runtime runtime)
    {
        GalleryWorld.Build();
        var canvas = Canvas.Create("Gallery");
        var root = canvas.Transform;
        // Both components start with empty fields that are filled in below. They tolerate null, so
        // a forgotten assignment shows up as a widget that stands still or a button that doesn't
        // count, not as an exception.
        var motion = canvas.GameObject.AddComponent<GalleryMotion>();
        var counter = canvas.GameObject.AddComponent<GalleryCounter>();

        TopBar(root, motion);
        var title = UiBuilder.AddLabel("Title", root, "Snacklift gallery", 76, Cream);
        title.Bold = true;
        title.OutlineWidth = 5;
        title.OutlineColor = Ink;
        title.ShadowOffset = new Vector2(0, 6);
        Top(title.RectTransform, 210, new Vector2(1000, 90));

        Buttons(root);
        Fills(root, motion);
        TextAndLists(root, motion);

        // The text matches the counter's starting value of zero; GalleryCounter rewrites it only
        // after a press.
        var taps = UiBuilder.AddLabel("Taps", root, "Taps: 0", 38, Ink);
        taps.Bold = true;
        Top(taps.RectTransform, 1638, new Vector2(600, 48));
        counter.text_Taps = taps;

        var convert = UiBuilder.AddButton(ConvertButton, root, ConvertColor, PanelStyle.Rounded(56).Shaded(0.25f).Outlined(6, Color.FromHex("#c2570c")).WithShadow(12), "CONVERT", 72);
        // Anchored to the bottom edge, unlike the sections placed with Top: the negative offset
        // lifts the button 60 units above that edge, whatever the canvas height.
        convert.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -60), new Vector2(600, 170));
        // Relies on AddButton creating a Label below the button when given a text; without one,
        // the next line would throw.
        var convertText = convert.GetComponentInChildren<Label>()!;
        convertText.Bold = true;
        convertText.OutlineWidth = 4;
        convertText.OutlineColor = Color.FromHex("#8a3b06");
        // Must be set before the counter's Start runs, because Start attaches the click handler
        // once and skips a null button.
        counter.btn_Convert = convert;
    }

    private static void TopBar(Transform root, GalleryMotion motion)
    {
        var bar = UiBuilder.AddPanel("TopBar", root, Card, PanelStyle.Rounded(44).Shaded(0.2f).Outlined(4, Color.FromHex("#3b4c85")).WithShadow(10));
        Top(bar.RectTransform, 40, new Vector2(1000, 150));

        var coin = UiBuilder.AddImage("Coin", bar.Transform, GalleryPictures.Coin);
        coin.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(110, 110));
        var money = UiBuilder.AddLabel("Money", bar.Transform, "12.5K", 64, Cream);
        money.Bold = true;
        money.HorizontalAlignment = HorizontalAlignment.Left;
        money.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(160, 0), new Vector2(360, 100));

        var heart = UiBuilder.AddImage("Heart", bar.Transform, GalleryPictures.Heart);
        heart.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-200, 0), new Vector2(100, 100));
        // GalleryMotion changes only the fill amount; the direction in which the heart fills is
        // decided here.
        heart.FillMethod = FillMethod.Vertical;
        motion.heart = heart;
        var level = UiBuilder.AddLabel("Level", bar.Transform, "Lv 7", 56, Cream);
        level.Bold = true;
        level.HorizontalAlignment = HorizontalAlignment.Right;
        level.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-36, 0), new Vector2(160, 100));
    }

    private static void Buttons(Transform root)
    {
        var row = UiBuilder.AddElement("Buttons", root);
        // The row is 1000 units wide and holds three buttons of 310 at its left, centre and right,
        // which leaves gaps of 35 between them.
        Top(row, 315, new Vector2(1000, 130));
        var style = PanelStyle.Rounded(36).Shaded(0.25f).WithShadow(8);
        var shop = UiBuilder.AddButton("Btn_Shop", row, Color.FromHex("#3a86ff"), style, "Shop", 52);
        shop.RectTransform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(310, 120));
        var boost = UiBuilder.AddButton("Btn_Boost", row, Color.FromHex("#8f4ff0"), style, "Boost ×2", 52);
        boost.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(310, 120));
        var locked = UiBuilder.AddButton("Btn_Locked", row, Color.FromHex("#5d6a8f"), style, "Locked", 52);
        locked.RectTransform.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(310, 120));
        // Shows the disabled look next to two live buttons of the same style.
        locked.Interactable = false;
        foreach (var button in new[] { shop, boost, locked })
        {
            button.GetComponentInChildren<Label>()!.Bold = true;
        }
    }

    private static void Fills(Transform root, GalleryMotion motion)
    {
        var caption = UiBuilder.AddLabel("BarCaption", root, "Lift power", 40, Cream.WithAlpha(0.8f));
        caption.HorizontalAlignment = HorizontalAlignment.Left;
        Top(caption.RectTransform, 462, new Vector2(900, 46));

        // The track is the frame and background. The fill is its child, inset by 6 on each side,
        // so the track's border stays visible even when the bar is full.
        var track = UiBuilder.AddPanel("BarTrack", root, Ink, PanelStyle.Rounded(30).Outlined(4, Color.FromHex("#3b4c85")));
        Top(track.RectTransform, 512, new Vector2(900, 56));
        var bar = UiBuilder.AddPanel("BarFill", track.Transform, Color.FromHex("#2ec4b6"), PanelStyle.Rounded(26).Shaded(0.35f));
        bar.RectTransform.Stretch(6, 6, 6, 6);
        bar.FillMethod = FillMethod.Horizontal;
        motion.bar = bar;

        var row = UiBuilder.AddElement("Dials", root);
        // Starts below the band kept free for the 3D view: the bar above ends at 512 + 56 = 568,
        // and the dials begin at 1010.
        Top(row, 1010, new Vector2(900, 220));

        var dial = UiBuilder.AddPanel("DialBack", row, Ink, PanelStyle.Circle.Outlined(6, Color.FromHex("#3b4c85")).WithShadow(8));
        dial.RectTransform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(210, 210));
        var sweep = UiBuilder.AddPanel("DialFill", dial.Transform, Color.FromHex("#ffbf69"), PanelStyle.Circle.Shaded(0.3f));
        sweep.RectTransform.Stretch(18, 18, 18, 18);
        // With a radial fill, the falling amount set by GalleryMotion appears as a cooldown dial
        // that empties around the circle.
        sweep.FillMethod = FillMethod.Radial360;
        motion.cooldown = sweep;
        var dialText = UiBuilder.AddLabel("DialText", dial.Transform, "2×", 64, Cream);
        dialText.Bold = true;
        dialText.OutlineWidth = 4;
        dialText.OutlineColor = Ink;
        dialText.RectTransform.Stretch();

        var card = UiBuilder.AddPanel("CoinCard", row, Card, PanelStyle.Rounded(40).Shaded(0.2f).WithShadow(8));
        card.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(20, 0), new Vector2(300, 210));
        var bigCoin = UiBuilder.AddImage("BigCoin", card.Transform, GalleryPictures.Coin);
        bigCoin.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(130, 130));
        bigCoin.FillMethod = FillMethod.Radial360;
        // A still sample of a partial radial fill on a picture; it isn't handed to the motion
        // component, so it keeps matching the "75%" label.
        bigCoin.FillAmount = 0.75f;
        var coinText = UiBuilder.AddLabel("CoinText", card.Transform, "75%", 40, Cream);
        coinText.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -10), new Vector2(280, 50));

        var meterBack = UiBuilder.AddPanel("MeterBack", row, Ink, PanelStyle.Rounded(40).Outlined(4, Color.FromHex("#3b4c85")));
        meterBack.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(86, 210));
        var meter = UiBuilder.AddPanel("MeterFill", meterBack.Transform, Color.FromHex("#ff5d8f"), PanelStyle.Rounded(36).Shaded(0.3f));
        meter.RectTransform.Stretch(6, 6, 6, 6);
        // The third fill direction in this section, after the horizontal bar and the radial dials.
        meter.FillMethod = FillMethod.Vertical;
        motion.meter = meter;
    }

    private static void TextAndLists(Transform root, GalleryMotion motion)
    {
        var input = UiBuilder.AddTextInput("NameInput", root, Cream, Ink, "Your name", characterLimit: 16, fontSize: 48, style: PanelStyle.Rounded(30).Outlined(4, Color.FromHex("#ffbf69")));
        Top(input.RectTransform, 1250, new Vector2(800, 100));

        var text = UiBuilder.AddLabel("About", root,
            "Eat, lift and grow: every lift earns weight, and the convert button turns weight into coins for heavier food.",
            34, Cream.WithAlpha(0.85f));
        text.Wrap = true;
        text.HorizontalAlignment = HorizontalAlignment.Left;
        Top(text.RectTransform, 1362, new Vector2(900, 90));

        // The view is 166 units high and its content 8 × 84 = 672, so the list has to scroll to
        // show each row.
        var list = UiBuilder.AddScrollView("FoodList", root, out var content);
        Top(list.RectTransform, 1462, new Vector2(900, 166));
        var foods = new[] { "Apple", "Banana", "Donut", "Burger", "Pizza", "Cake", "Turkey", "Watermelon" };
        const float rowHeight = 84;
        for (var i = 0; i < foods.Length; i++)
        {
            var row = UiBuilder.AddPanel($"Row_{i}", content, i % 2 == 0 ? Card : Color.FromHex("#2d3b68"), PanelStyle.Rounded(24));
            // The anchors span the content's full width at its top edge, and the pivot is the
            // row's own top. A width delta of 0 therefore means as wide as the content, and the y
            // position is the distance down from the top: row 3 sits at 252.
            row.RectTransform.AnchorMin = new Vector2(0, 0);
            row.RectTransform.AnchorMax = new Vector2(1, 0);
            row.RectTransform.Pivot = new Vector2(0.5f, 0);
            row.RectTransform.AnchoredPosition = new Vector2(0, i * rowHeight);
            // Rows are 76 high on a pitch of 84, which leaves a gap of 8.
            row.RectTransform.SizeDelta = new Vector2(0, rowHeight - 8);
            var name = UiBuilder.AddLabel("Name", row.Transform, foods[i], 40, Cream);
            name.HorizontalAlignment = HorizontalAlignment.Left;
            name.RectTransform.Stretch(28, 0, 200, 0);
            // Sample prices grow with the square of the position: 150, 600, 1350 and so on up to
            // 9600 for the eighth. N0 adds group separators in the current culture's style.
            var price = UiBuilder.AddLabel("Price", row.Transform, $"{(i + 1) * (i + 1) * 150:N0}", 40, Color.FromHex("#ffbf69"));
            price.Bold = true;
            price.HorizontalAlignment = HorizontalAlignment.Right;
            price.RectTransform.Stretch(400, 0, 28, 0);
        }

        // The height is set by hand from the row count, so it follows when foods are added. It
        // includes the gap after the last row.
        content.SizeDelta = new Vector2(0, foods.Length * rowHeight);

        var toast = UiBuilder.AddPanel("Toast", root, Color.FromHex("#2ec4b6"), PanelStyle.Rounded(40).Shaded(0.3f).WithShadow(8));
        // Lies over the lower end of the 3D band, from 925 to 1001, just above the dials.
        Top(toast.RectTransform, 925, new Vector2(520, 76));
        // The group lets GalleryMotion fade the panel and its text together through one alpha
        // value.
        var group = toast.GameObject.AddComponent<CanvasGroup>();
        motion.toast = group;
        var toastText = UiBuilder.AddLabel("ToastText", toast.Transform, "New record! ★", 44, Ink);
        toastText.Bold = true;
        toastText.RectTransform.Stretch();
    }

    /// <summary>Places an element centred across its parent, its top edge <paramref name="top"/> units down.</summary>
    private static void Top(RectTransform rect, float top, Vector2 size) => rect.Place(new Vector2(0.5f, 0f), new Vector2(0, top), size);
}
