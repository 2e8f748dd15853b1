using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Content.Ui.Looks;

namespace Snacklift.Game.Content.Ui;

/// <summary>
/// The HUD's building blocks in the game's look: bold white text with an ink outline, cream cards
/// with soft shadows, dark pills, dimmed backdrops, and chunky rounded buttons with a darker bottom
/// edge that sink when pressed. Sizes are in reference units.
/// </summary>
internal static class HudStyle
{
    /// <summary>Thickness of the ink outline round cards and buttons.</summary>
    public const float InkLine = 5f;

    /// <summary>How far a chunky button's face stands above its edge.</summary>
    public const float ButtonDepth = 12f;

    private static readonly Color ShadowColor = new(0.1f, 0.08f, 0.16f, 0.3f);

    /// <summary>Bold white text with an ink outline and a drop shadow, for text over the scene or on buttons.</summary>
    public static Label Title(string name, Transform parent, string text, float size, Color? color = null)
    {
        var label = UiBuilder.AddLabel(name, parent, text, size, color ?? HudColors.White);
        label.Bold = true;
        label.OutlineWidth = MathF.Max(3f, size / 10f);
        label.OutlineColor = HudColors.Ink;
        label.ShadowOffset = new Vector2(0, MathF.Max(3f, size / 12f));
        label.ShadowColor = HudColors.Ink.WithAlpha(0.45f);
        return label;
    }

    /// <summary>Plain text in <paramref name="color"/> (ink when not given), for text on cream cards.</summary>
    public static Label Text(string name, Transform parent, string text, float size, Color? color = null, bool bold = true)
    {
        var label = UiBuilder.AddLabel(name, parent, text, size, color ?? HudColors.Ink);
        label.Bold = bold;
        return label;
    }

    /// <summary>A cream card with an ink outline and a soft shadow.</summary>
    public static Image Card(string name, Transform parent, float radius = 44f) =>
        UiBuilder.AddPanel(name, parent, HudColors.Cream, PanelStyle.Rounded(radius).Shaded(0.06f).Outlined(InkLine, HudColors.Ink).WithShadow(new Vector2(0, 14), 22f, ShadowColor));

    /// <summary>A sunken strip inside a card, for a row or a slot.</summary>
    public static Image Well(string name, Transform parent, float radius = 28f) =>
        UiBuilder.AddPanel(name, parent, HudColors.CreamDeep, PanelStyle.Rounded(radius).Shaded(0.08f));

    /// <summary>A dark translucent pill, for a number over the scene.</summary>
    public static Image Pill(string name, Transform parent) =>
        UiBuilder.AddPanel(name, parent, HudColors.Ink.WithAlpha(0.72f), PanelStyle.Rounded(60f).Outlined(4f, HudColors.White.WithAlpha(0.85f)).WithShadow(new Vector2(0, 8), 12f, ShadowColor));

    /// <summary>A full-screen dim that blocks every press behind it.</summary>
    public static Image Backdrop(Transform parent)
    {
        var dim = UiBuilder.AddPanel("Backdrop", parent, HudColors.Ink.WithAlpha(0.62f));
        dim.RectTransform.Stretch();
        return dim;
    }

    /// <summary>
    /// A chunky button: an outlined edge in <paramref name="edge"/> under a face in
    /// <paramref name="face"/> with a gloss; put its icons and labels on <paramref name="content"/>.
    /// Call <see cref="FinishButton"/> once they are in place.
    /// </summary>
    public static Button Chunky(string name, Transform parent, Color face, Color edge, float radius, out RectTransform content)
    {
        var edgeImage = UiBuilder.AddPanel(name, parent, edge, PanelStyle.Rounded(radius).Outlined(InkLine, HudColors.Ink).WithShadow(new Vector2(0, 8), 12f, ShadowColor));
        var button = edgeImage.GameObject.AddComponent<Button>();
        button.TargetGraphic = edgeImage;
        button.PressScale = 0.97f;
        button.PressedTint = new Color(0.92f, 0.92f, 0.92f);
        button.HoveredTint = new Color(0.97f, 0.97f, 0.97f);

        // Not interactable, the look greys it (see PressableLook) instead of dimming it.
        button.DisabledTint = Color.White;

        var faceImage = UiBuilder.AddPanel("Face", edgeImage.Transform, face, PanelStyle.Rounded(MathF.Max(0, radius - InkLine)).Shaded(0.22f));
        faceImage.RaycastTarget = false;
        faceImage.RectTransform.Stretch(InkLine, InkLine, InkLine, InkLine + ButtonDepth);
        var gloss = UiBuilder.AddPanel("Gloss", faceImage.Transform, HudColors.White.WithAlpha(0.22f), PanelStyle.Rounded(MathF.Max(0, radius - 12f)));
        gloss.RaycastTarget = false;
        gloss.RectTransform.AnchorMin = new Vector2(0, 0);
        gloss.RectTransform.AnchorMax = new Vector2(1, 0.45f);
        gloss.RectTransform.Pivot = new Vector2(0.5f, 0);
        gloss.RectTransform.SizeDelta = new Vector2(-20, -8);
        gloss.RectTransform.AnchoredPosition = new Vector2(0, 7);

        content = UiBuilder.AddElement("Content", faceImage.Transform);
        content.Stretch();
        return button;
    }

    /// <summary>Adds the press feel to a chunky button, tinting its face and everything on it.</summary>
    public static Button FinishButton(Button button)
    {
        var face = button.Transform.Find("Face")!.GameObject;
        var graphics = new List<Graphic>();
        face.GetComponentsInChildren(graphics, includeInactive: true);
        foreach (var graphic in graphics)
        {
            graphic.RaycastTarget = false;
        }

        var look = button.GameObject.AddComponent<PressableLook>();
        look.button = button;
        look.face = face.RectTransform!;
        look.graphics = [.. graphics];
        look.baseColors = [.. graphics.Select(g => g.Color)];
        look.edge = button.TargetGraphic;
        look.edgeColor = button.TargetGraphic?.Color ?? Color.White;
        return button;
    }

    /// <summary>
    /// Makes <paramref name="button"/> a rewarded-video button whose video icon is
    /// <paramref name="videoIcon"/>: a turning loading icon takes its place, and the button greys
    /// and takes no clicks, while no video can come. <paramref name="alsoGreyed"/>: graphics beside
    /// the button that grey with it (a video badge).
    /// </summary>
    public static void VideoButton(Button button, Image videoIcon, params Graphic[] alsoGreyed) =>
        VideoButton(button, videoIcon, waitsForVideo: true, alsoGreyed);

    /// <summary>
    /// As <see cref="VideoButton(Button, Image, Graphic[])"/>, but with <paramref name="waitsForVideo"/>
    /// false the button stays pressable with the loading icon shown, for a button that does
    /// something of its own without a video (an offer's accept also closes the offer).
    /// </summary>
    public static void VideoButton(Button button, Image videoIcon, bool waitsForVideo, params Graphic[] alsoGreyed)
    {
        var iconRect = videoIcon.RectTransform!;
        var loading = UiBuilder.AddElement("Loading", videoIcon.Transform.Parent!);
        loading.AnchorMin = iconRect.AnchorMin;
        loading.AnchorMax = iconRect.AnchorMax;
        loading.Pivot = iconRect.Pivot;
        loading.AnchoredPosition = iconRect.AnchoredPosition;
        loading.SizeDelta = iconRect.SizeDelta;
        var spinner = Icon("Spinner", loading, ButtonPictures.Loading);
        spinner.RectTransform.Stretch();
        spinner.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        spinner.GameObject.AddComponent<SpinMotion>().degreesPerSecond = 300f;
        loading.GameObject.SetActive(false);

        var video = button.GameObject.AddComponent<Snacklift.Game.Ads.VideoAdBtn>();
        video.obj_Video = videoIcon.GameObject;
        video.obj_Loading = loading.GameObject;
        var wait = button.GameObject.AddComponent<WaitForVideoLook>();
        wait.group = button.GameObject.AddComponent<CanvasGroup>();
        wait.obj_Loading = loading.GameObject;
        wait.blocksClicks = waitsForVideo;
        if (alsoGreyed.Length > 0)
        {
            GreyWhenDisabled.Attach(button, alsoGreyed);
        }
    }

    /// <summary>A chunky button with one line of bold text.</summary>
    public static Button TextButton(string name, Transform parent, string text, float size, Color face, Color edge, float radius = 36f)
    {
        var button = Chunky(name, parent, face, edge, radius, out var content);
        Title("Text", content, text, size).RectTransform.Stretch(10, 4, 10, 4);
        return FinishButton(button);
    }

    /// <summary>A round button that is a picture (a gear, a close cross), squeezed when pressed.</summary>
    public static Button PictureButton(string name, Transform parent, Picture picture)
    {
        var image = UiBuilder.AddImage(name, parent, picture);
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressScale = 0.9f;
        return button;
    }

    /// <summary>A picture that takes no presses.</summary>
    public static Image Icon(string name, Transform parent, Picture picture)
    {
        var image = UiBuilder.AddImage(name, parent, picture);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A small grape badge with a play sign: this is free for a video.</summary>
    public static Image VideoBadge(Transform parent, float size)
    {
        var badge = UiBuilder.AddPanel("VideoBadge", parent, HudColors.Grape, PanelStyle.Circle.Shaded(0.2f).Outlined(4f, HudColors.Ink));
        badge.RaycastTarget = false;
        badge.RectTransform.SizeDelta = new Vector2(size, size);
        var play = Icon("Play", badge.Transform, ButtonPictures.Play);
        play.RectTransform.Stretch(size * 0.14f, size * 0.14f, size * 0.14f, size * 0.14f);
        return badge;
    }

    /// <summary>The play sign of a <see cref="VideoBadge"/>.</summary>
    public static Image BadgePlay(Image badge) => badge.Transform.Find("Play")!.GameObject.GetComponent<Image>()!;

    /// <summary>An empty element at a place: anchor and pivot at <paramref name="anchor"/>, offset and size in reference units.</summary>
    public static RectTransform Place(this RectTransform rect, float anchorX, float anchorY, float x, float y, float width, float height) =>
        rect.Place(new Vector2(anchorX, anchorY), new Vector2(x, y), new Vector2(width, height));

    /// <summary>Places an element by its top-left corner in its parent's top-left space.</summary>
    public static RectTransform TopLeft(this RectTransform rect, float x, float y, float width, float height) =>
        rect.Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
}
