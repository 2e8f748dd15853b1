using System.Numerics;
using Snacklift.Desktop.CommandLine;
using Snacklift.Engine.Input;

namespace Snacklift.Desktop.Scripting;

/// <summary>
/// Plays an input script into the runtime's input model: before each frame the events due then
/// are applied; a click or key press is released on the following frame. Screenshots and the
/// quit request are read after the frame is drawn.
/// </summary>
internal sealed class ScriptRunner(IReadOnlyList<ScriptEvent> events, IElementLocator locator, string fileName)
{
    private readonly List<string> screenshots = [];
    private readonly List<Key> keysToRelease = [];
    private int next;
    private bool releasePointer;

    /// <summary>Paths of screenshots to write after the frame just run.</summary>
    public IReadOnlyList<string> ScreenshotsDue => screenshots;

    /// <summary>A quit line was reached: end the run after this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Every line was played and nothing waits to be released.</summary>
    public bool Finished => next >= events.Count && !releasePointer && keysToRelease.Count == 0;

    /// <summary>The pointer position the script last set, in screen pixels.</summary>
    public Vector2 Pointer { get; private set; }

    /// <summary>
    /// Refuses, before the first frame, a line naming a UI element that the scene and its templates
    /// do not hold at all: it could never be on screen when due. <paramref name="exists"/> says
    /// whether a name or path names an element that exists.
    /// </summary>
    /// <exception cref="UsageException">The first such line, by file and line.</exception>
    public void CheckTargets(Func<string, bool> exists)
    {
        foreach (var e in events)
        {
            if (e.Target is { IsElement: true } target && !exists(target.ElementName!))
            {
                throw new UsageException($"{fileName} line {e.Line}: there is no UI element named '{target.ElementName}' in the scene.");
            }
        }
    }

    /// <summary>Applies what is due before frame <paramref name="frame"/>, whose clock reads <paramref name="seconds"/>.</summary>
    /// <exception cref="UsageException">A line names a UI element that is not on screen.</exception>
    public void BeforeFrame(long frame, double seconds, InputState input)
    {
        screenshots.Clear();
        if (releasePointer)
        {
            input.SetPointerButton(false);
            releasePointer = false;
        }

        foreach (var key in keysToRelease)
        {
            input.SetKey(key, false);
        }

        keysToRelease.Clear();
        while (next < events.Count && IsDue(events[next], frame, seconds))
        {
            Apply(events[next++], input);
        }
    }

    private static bool IsDue(ScriptEvent e, long frame, double seconds) =>
        e.Seconds is { } at ? seconds >= at - 1e-9 : frame >= e.Frame;

    private void Apply(ScriptEvent e, InputState input)
    {
        switch (e.Action)
        {
            case ScriptAction.Click:
                MoveTo(e, input);
                input.SetPointerButton(true);
                releasePointer = true;
                break;
            case ScriptAction.Down:
                MoveTo(e, input);
                input.SetPointerButton(true);
                break;
            case ScriptAction.Up:
                if (e.Target is not null)
                {
                    MoveTo(e, input);
                }

                input.SetPointerButton(false);
                break;
            case ScriptAction.Move:
                MoveTo(e, input);
                break;
            case ScriptAction.Wheel:
                input.AddWheel(e.Amount);
                break;
            case ScriptAction.Key:
                input.SetKey(e.Key, true);
                keysToRelease.Add(e.Key);
                break;
            case ScriptAction.KeyDown:
                input.SetKey(e.Key, true);
                break;
            case ScriptAction.KeyUp:
                input.SetKey(e.Key, false);
                break;
            case ScriptAction.Text:
                input.AddText(e.Text);
                break;
            case ScriptAction.Screenshot:
                screenshots.Add(e.Text);
                break;
            case ScriptAction.Quit:
                QuitRequested = true;
                break;
        }
    }

    private void MoveTo(ScriptEvent e, InputState input)
    {
        var target = e.Target!.Value;
        var point = target.IsElement
            ? locator.Locate(target.ElementName!) ?? throw new UsageException(
                $"{fileName} line {e.Line}: there is no UI element named '{target.ElementName}' on screen at {e.When}.")
            : target.Point;
        Pointer = point;
        input.SetPointerPosition(point);
    }
}
