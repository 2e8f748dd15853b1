using Snacklift.Engine.Input;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.UI;

/// <summary>
/// A single-line text field. A click focuses it, a press anywhere else blurs it; while focused it
/// takes the frame's typed text (<see cref="InputState.TypedText"/>) and Backspace, Delete, Left,
/// Right, Home and End (the first four repeat while held), Enter submits and Escape blurs.
/// Control characters are refused, and <see cref="CharacterLimit"/> counts text elements, so an
/// emoji or a letter with combining marks is one and is never split. It shows its text in
/// <see cref="TextLabel"/> and, while empty, <see cref="Placeholder"/> in <see cref="PlaceholderLabel"/>.
/// </summary>
public sealed partial class TextInput : Selectable
{
    /// <summary>Length of one caret blink (shown, then hidden), in seconds of real time.</summary>
    public const float CaretBlinkSeconds = 1.06f;

    /// <summary>How long an editing key is held before it repeats, in seconds of real time.</summary>
    public const float RepeatDelaySeconds = 0.45f;

    /// <summary>Time between repeats of a held editing key, in seconds of real time.</summary>
    public const float RepeatIntervalSeconds = 0.05f;

    /// <summary>Runs with the new text after every change of <see cref="Text"/> (typed or set).</summary>
    public readonly UiEvent<string> onValueChanged = new();

    /// <summary>Runs with the text when the player presses Enter while the field is focused.</summary>
    public readonly UiEvent<string> onSubmit = new();

    [Wired]
    private string text = "";

    [Wired]
    private string placeholder = "";

    [Wired]
    private int characterLimit;

    [Wired]
    private Label? textLabel;

    [Wired]
    private Label? placeholderLabel;

    private int caretIndex;
    private bool focused;
    private double caretShownSince;

    /// <summary>The field's text. Setting it drops refused characters, cuts it to the limit and, when it changed, runs <see cref="onValueChanged"/>.</summary>
    public string Text
    {
        get => text;
        set => Replace(value, notify: true);
    }

    /// <summary>Shown in <see cref="PlaceholderLabel"/> while the text is empty.</summary>
    public string Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value ?? "";
            RefreshLabels();
        }
    }

    /// <summary>The most text elements the field holds; 0 for no limit. Lowering it cuts the text.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            Replace(text, notify: true);
        }
    }

    /// <summary>The label that shows the text (and the caret).</summary>
    public Label? TextLabel
    {
        get => textLabel;
        set
        {
            if (textLabel is not null && textLabel.Editor == this)
            {
                textLabel.Editor = null;
            }

            textLabel = value;
            RefreshLabels();
        }
    }

    /// <summary>The label that shows the placeholder; it is shown only while the text is empty.</summary>
    public Label? PlaceholderLabel
    {
        get => placeholderLabel;
        set
        {
            placeholderLabel = value;
            RefreshLabels();
        }
    }

    public bool IsFocused => focused;

    /// <summary>Where typing goes: a UTF-16 index into <see cref="Text"/>, always between two text elements.</summary>
    public int CaretIndex => caretIndex;

    /// <summary>Where the caret is in its blink, 0..1 from the last focus, edit or caret move; the first half shows it.</summary>
    public float CaretBlinkPhase => focused
        ? (float)((Time.UnscaledTime - caretShownSince) / CaretBlinkSeconds % 1.0)
        : 0f;

    /// <summary>True while focused and the blink shows the caret.</summary>
    public bool IsCaretVisible => focused && CaretBlinkPhase < 0.5f;

    /// <summary>The number of text elements of the text, as the limit counts them.</summary>
    public int TextElementCount => TextElements.Count(text);

    /// <summary>Sets the text as <see cref="Text"/> does, without running <see cref="onValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => Replace(value, notify: false);

    /// <summary>Takes keyboard focus (and takes it from any other field), when shown and interactable.</summary>
    public void Focus()
    {
        if (IsInteractableInHierarchy)
        {
            Runtime.Ui.SetFocus(this);
        }
    }

    /// <summary>Gives up keyboard focus.</summary>
    public void Blur()
    {
        if (focused)
        {
            Runtime.Ui.SetFocus(null);
        }
    }

    /// <summary>Moves the caret to <paramref name="index"/> (clamped, and onto a text-element boundary).</summary>
    public void MoveCaret(int index)
    {
        caretIndex = TextElements.Snap(text, Math.Clamp(index, 0, text.Length));
        RestartBlink();
    }

    internal override void OnPointerClick() => Focus();

    /// <summary>Told by the event system when this field gains or loses the focus.</summary>
    internal void OnFocusChanged(bool hasFocus)
    {
        focused = hasFocus;
        if (hasFocus)
        {
            caretIndex = text.Length;
            RestartBlink();
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        RefreshLabels();
    }

    protected internal override void OnCopied(Component source, ObjectCopy copy)
    {
        var original = (TextInput)source;
        onValueChanged.CopyFrom(original.onValueChanged, copy);
        onSubmit.CopyFrom(original.onSubmit, copy);
    }

    private void Replace(string? value, bool notify)
    {
        var cleaned = TextElements.Clean(value ?? "");
        if (characterLimit > 0)
        {
            cleaned = TextElements.Truncate(cleaned, characterLimit);
        }

        if (string.Equals(cleaned, text, StringComparison.Ordinal))
        {
            return;
        }

        text = cleaned;
        caretIndex = TextElements.Snap(text, Math.Min(caretIndex, text.Length));
        Changed(notify);
    }

    private void Changed(bool notify)
    {
        RestartBlink();
        RefreshLabels();
        if (notify)
        {
            onValueChanged.Invoke(text, this, nameof(onValueChanged));
        }
    }

    private void RestartBlink() => caretShownSince = Time.UnscaledTime;

    private void RefreshLabels()
    {
        if (textLabel is not null)
        {
            textLabel.Text = text;
            textLabel.Editor = this;
        }

        if (placeholderLabel is not null)
        {
            placeholderLabel.Text = placeholder;
            placeholderLabel.Enabled = text.Length == 0;
        }
    }
}
