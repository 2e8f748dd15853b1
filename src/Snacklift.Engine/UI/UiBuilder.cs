using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

/// <summary>
/// Shortcuts for building UI in code. Each makes a named UI element under <c>parent</c> (100 × 100
/// units, centred, until placed) and returns its main component; place it with
/// <c>.RectTransform.Place(anchorAndPivot, position, size)</c> or <c>.RectTransform.Stretch(…)</c>.
/// </summary>
public static class UiBuilder
{
    /// <summary>An empty element (a group, a layout box).</summary>
    public static RectTransform AddElement(string name, Transform parent) =>
        GameObject.CreateUi(name, parent).RectTransform!;

    /// <summary>A procedurally drawn panel in <paramref name="color"/>.</summary>
    public static Image AddPanel(string name, Transform parent, Color color, PanelStyle style = default)
    {
        var image = GameObject.CreateUi(name, parent).AddComponent<Image>();
        image.Color = color;
        image.Style = style;
        return image;
    }

    /// <summary>A picture, fitted keeping its ratio unless <paramref name="preserveAspect"/> is false.</summary>
    public static Image AddImage(string name, Transform parent, Picture picture, bool preserveAspect = true)
    {
        var image = GameObject.CreateUi(name, parent).AddComponent<Image>();
        image.Picture = picture;
        image.PreserveAspect = preserveAspect;
        return image;
    }

    /// <summary>A label in <paramref name="color"/> (white when not given), centred in its rectangle.</summary>
    public static Label AddLabel(string name, Transform parent, string text, float fontSize = 48f, Color? color = null)
    {
        var label = GameObject.CreateUi(name, parent).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        return label;
    }

    /// <summary>
    /// A button: a panel in <paramref name="color"/> that takes the pointer and the state tint, a
    /// gentle press squeeze, and, when <paramref name="text"/> is given, a child label "Text"
    /// filling it. Find the label again with <c>button.GetComponentInChildren&lt;Label&gt;()</c>.
    /// </summary>
    public static Button AddButton(string name, Transform parent, Color color, PanelStyle style = default, string? text = null, float fontSize = 48f)
    {
        var background = AddPanel(name, parent, color, style);
        var button = background.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        button.PressScale = 0.95f;
        if (text is not null)
        {
            var label = AddLabel("Text", background.Transform, text, fontSize);
            label.RectTransform.Stretch(12, 8, 12, 8);
        }

        return button;
    }

    /// <summary>
    /// A single-line text field: a panel in <paramref name="color"/>, a child "Text" label for the
    /// text (left-aligned, in <paramref name="textColor"/>) and a child "Placeholder" label shown
    /// while the field is empty.
    /// </summary>
    public static TextInput AddTextInput(string name, Transform parent, Color color, Color textColor, string placeholder = "", int characterLimit = 0, float fontSize = 48f, PanelStyle style = default)
    {
        var background = AddPanel(name, parent, color, style);
        var hint = AddLabel("Placeholder", background.Transform, placeholder, fontSize, textColor.WithAlpha(textColor.A * 0.45f));
        hint.HorizontalAlignment = HorizontalAlignment.Left;
        hint.RectTransform.Stretch(24, 8, 24, 8);
        var shown = AddLabel("Text", background.Transform, "", fontSize, textColor);
        shown.HorizontalAlignment = HorizontalAlignment.Left;
        shown.RectTransform.Stretch(24, 8, 24, 8);

        var input = background.GameObject.AddComponent<TextInput>();
        input.TargetGraphic = background;
        input.CharacterLimit = characterLimit;
        input.TextLabel = shown;
        input.PlaceholderLabel = hint;
        input.Placeholder = placeholder;
        return input;
    }

    /// <summary>
    /// A vertical scroll view: this element is the masked viewport, and <paramref name="content"/>
    /// a child "Content" spanning its width and hanging from its top. Put rows under the content and
    /// set its height (<c>content.SizeDelta = new(0, height)</c>) to the list's height.
    /// </summary>
    public static ScrollView AddScrollView(string name, Transform parent, out RectTransform content)
    {
        var viewport = GameObject.CreateUi(name, parent);

        // A clear panel so a drag in the gaps between rows still grabs the list.
        var catcher = viewport.AddComponent<Image>();
        catcher.Color = Color.Clear;
        viewport.AddComponent<RectMask>();

        content = AddElement("Content", viewport.Transform);
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(1, 0);
        content.Pivot = new Vector2(0.5f, 0);
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = Vector2.Zero;

        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = content;
        return scroll;
    }
}
