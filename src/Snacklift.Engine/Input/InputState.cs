using System.Numerics;

namespace Snacklift.Engine.Input;

/// <summary>
/// The player's input. The host writes raw device state between frames (the <c>Set…</c>/<c>Add…</c>
/// members); at the start of each frame it becomes this frame's snapshot, which game code reads.
/// Every press and release of the primary button counts, in order, however many come between two
/// frames (<see cref="PointerTransitions"/>). Positions are screen pixels with y downwards.
/// </summary>
public sealed class InputState
{
    /// <summary>Degrees-per-pixel style factor of the horizontal pointer axis: axis = pixels moved × this.</summary>
    public const float PointerAxisSensitivity = 0.1f;

    /// <summary>The finger id of the primary pointer while its button is held.</summary>
    public const int PointerFingerId = 0;

    private const int MaxTouches = 10;

    /// <summary>Presses and releases kept for one frame: sixteen clicks between two frames, far more than any hand makes.</summary>
    private const int MaxPointerTransitions = 32;

    private readonly bool[] keysRaw = new bool[(int)Key.Count];
    private readonly bool[] keysHeld = new bool[(int)Key.Count];
    private readonly bool[] keysDownPending = new bool[(int)Key.Count];
    private readonly bool[] keysUpPending = new bool[(int)Key.Count];
    private readonly bool[] keysDown = new bool[(int)Key.Count];
    private readonly bool[] keysUp = new bool[(int)Key.Count];
    private readonly char[] textPending = new char[256];
    private readonly char[] text = new char[256];
    private readonly (int Id, Vector2 Position)[] touchesRaw = new (int, Vector2)[MaxTouches];
    private readonly Touch[] touches = new Touch[MaxTouches];
    private readonly Touch[] previousTouches = new Touch[MaxTouches];
    private readonly PointerTransition[] transitionsPending = new PointerTransition[MaxPointerTransitions];
    private readonly PointerTransition[] transitions = new PointerTransition[MaxPointerTransitions];
    private int transitionsPendingCount;
    private int transitionsCount;
    private int textPendingLength;
    private int textLength;
    private int touchesRawCount;
    private int touchCount;
    private int previousTouchCount;
    private Vector2 pointerRaw;
    private bool pointerRawHeld;
    private bool pressPending;
    private bool releasePending;
    private float wheelPending;
    private Vector2 lastPointer;
    private bool hasPointer;

    // ---- Read by game code (this frame's snapshot) ----

    /// <summary>Pointer (mouse, or the first touch) position in screen pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>
    /// Pointer movement since the last frame, in screen pixels; zero in the frame the primary
    /// button goes down, as for a finger that just touched: a drag starts where the press lands.
    /// </summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>The primary pointer button (mouse button 0 or the first touch) is held.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>The primary pointer button went down this frame.</summary>
    public bool PointerPressed { get; private set; }

    /// <summary>The primary pointer button went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Every press and release of the primary button since the last frame, in the order they came.</summary>
    public ReadOnlySpan<PointerTransition> PointerTransitions => transitions.AsSpan(0, transitionsCount);

    /// <summary>Mouse-wheel notches this frame (positive away from the player).</summary>
    public float WheelDelta { get; private set; }

    /// <summary>The horizontal pointer axis: this frame's horizontal movement × <see cref="PointerAxisSensitivity"/>.</summary>
    public float HorizontalAxis => PointerDelta.X * PointerAxisSensitivity;

    public int TouchCount => touchCount;

    /// <summary>
    /// This frame's touches, each with its phase: the primary pointer while its button is held (as
    /// a mouse stands in for a finger, id <see cref="PointerFingerId"/>), the host's further fingers
    /// in its order, then those that lifted since the last frame, once, as ended.
    /// </summary>
    public ReadOnlySpan<Touch> Touches => touches.AsSpan(0, touchCount);

    /// <summary>Text typed this frame, in order.</summary>
    public ReadOnlySpan<char> TypedText => text.AsSpan(0, textLength);

    public Touch GetTouch(int index) => (uint)index < (uint)touchCount
        ? touches[index]
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"There are {touchCount} touches.");

    public bool GetKey(Key key) => keysHeld[(int)key];

    /// <summary>The key went down this frame.</summary>
    public bool GetKeyDown(Key key) => keysDown[(int)key];

    /// <summary>The key went up this frame.</summary>
    public bool GetKeyUp(Key key) => keysUp[(int)key];

    // ---- Written by the host between frames ----

    public void SetPointerPosition(Vector2 screenPosition) => pointerRaw = screenPosition;

    /// <summary>
    /// Sets whether the primary pointer button is down now, at the position last set. Call it for
    /// every press and release in the order they came: each one counts, however many come before the
    /// next frame.
    /// </summary>
    public void SetPointerButton(bool down)
    {
        if (down == pointerRawHeld)
        {
            return;
        }

        if (down)
        {
            pressPending = true;
        }
        else
        {
            releasePending = true;
        }

        pointerRawHeld = down;
        if (transitionsPendingCount < MaxPointerTransitions)
        {
            transitionsPending[transitionsPendingCount++] = new PointerTransition(down, pointerRaw);
        }
        else
        {
            // Beyond what a frame keeps: the last one stands for the button as it is now.
            transitionsPending[MaxPointerTransitions - 1] = new PointerTransition(down, pointerRaw);
        }
    }

    public void AddWheel(float notches) => wheelPending += notches;

    /// <summary>Sets whether <paramref name="key"/> is down now.</summary>
    public void SetKey(Key key, bool down)
    {
        var i = (int)key;
        if (down && !keysRaw[i])
        {
            keysDownPending[i] = true;
        }
        else if (!down && keysRaw[i])
        {
            keysUpPending[i] = true;
        }

        keysRaw[i] = down;
    }

    /// <summary>
    /// A press the platform reported since the last frame (a queued key press). It counts as this
    /// frame's press even when the key was down at the last frame: it was then released and pressed
    /// again in between, and both belong to this frame. Set the key's state now with
    /// <see cref="SetKey"/> afterwards.
    /// </summary>
    public void PressKey(Key key)
    {
        var i = (int)key;
        if (keysRaw[i])
        {
            keysUpPending[i] = true;
        }

        keysDownPending[i] = true;
        keysRaw[i] = true;
    }

    /// <summary>Adds a typed character (control characters are the text input's business to refuse).</summary>
    public void AddText(char character)
    {
        if (textPendingLength < textPending.Length)
        {
            textPending[textPendingLength++] = character;
        }
    }

    public void AddText(ReadOnlySpan<char> characters)
    {
        foreach (var c in characters)
        {
            AddText(c);
        }
    }

    /// <summary>
    /// Sets the further fingers on the screen now (id and position; ids other than
    /// <see cref="PointerFingerId"/>); an absent id has lifted. The primary pointer needs no entry:
    /// while held it is the first touch.
    /// </summary>
    public void SetTouches(ReadOnlySpan<(int Id, Vector2 Position)> fingers)
    {
        touchesRawCount = Math.Min(fingers.Length, MaxTouches);
        fingers[..touchesRawCount].CopyTo(touchesRaw);
    }

    /// <summary>Makes what the host wrote since the last frame this frame's snapshot.</summary>
    internal void BeginFrame()
    {
        PointerPosition = pointerRaw;
        PointerDelta = hasPointer && !pressPending ? pointerRaw - lastPointer : Vector2.Zero;
        lastPointer = pointerRaw;
        hasPointer = true;
        PointerPressed = pressPending;
        PointerReleased = releasePending;
        PointerHeld = pointerRawHeld || pressPending && !releasePending;
        pressPending = false;
        releasePending = false;
        transitionsPending.AsSpan(0, transitionsPendingCount).CopyTo(transitions);
        transitionsCount = transitionsPendingCount;
        transitionsPendingCount = 0;
        WheelDelta = wheelPending;
        wheelPending = 0;

        keysDownPending.AsSpan().CopyTo(keysDown);
        keysUpPending.AsSpan().CopyTo(keysUp);
        keysRaw.AsSpan().CopyTo(keysHeld);
        Array.Clear(keysDownPending);
        Array.Clear(keysUpPending);

        textPending.AsSpan(0, textPendingLength).CopyTo(text);
        textLength = textPendingLength;
        textPendingLength = 0;

        SnapshotTouches();
    }

    private void SnapshotTouches()
    {
        Array.Copy(touches, previousTouches, touchCount);
        previousTouchCount = touchCount;
        touchCount = 0;

        // The held pointer is the first finger, then the host's further fingers.
        if (PointerHeld)
        {
            AddTouch(PointerFingerId, PointerPosition);
        }

        for (var i = 0; i < touchesRawCount && touchCount < MaxTouches; i++)
        {
            AddTouch(touchesRaw[i].Id, touchesRaw[i].Position);
        }

        // Fingers that lifted since the last frame are reported once as ended.
        for (var j = 0; j < previousTouchCount && touchCount < MaxTouches; j++)
        {
            var previous = previousTouches[j];
            if (previous.Phase == TouchPhase.Ended || IsDown(previous.FingerId))
            {
                continue;
            }

            touches[touchCount++] = previous with { DeltaPosition = Vector2.Zero, Phase = TouchPhase.Ended };
        }
    }

    private void AddTouch(int id, Vector2 position)
    {
        var phase = TouchPhase.Began;
        var delta = Vector2.Zero;
        for (var j = 0; j < previousTouchCount; j++)
        {
            if (previousTouches[j].FingerId == id && previousTouches[j].Phase != TouchPhase.Ended)
            {
                delta = position - previousTouches[j].Position;
                phase = delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
                break;
            }
        }

        touches[touchCount++] = new Touch(id, position, delta, phase);
    }

    private bool IsDown(int id)
    {
        for (var i = 0; i < touchCount; i++)
        {
            if (touches[i].FingerId == id && touches[i].Phase != TouchPhase.Ended)
            {
                return true;
            }
        }

        return false;
    }
}
