using Snacklift.Engine.Routines;
using Snacklift.Engine.Scene;

namespace Snacklift.Toolkit.TimeX;

/// <summary>
/// Calls an action after a delay, each request on a routine of its own: in seconds of scaled game
/// time (paused while the time scale is 0), or in real seconds whatever the time scale. The
/// service lives on a scene object named "TimeX", made on first use; its waits end with the scene.
/// </summary>
public sealed class Delay : Component
{
    /// <summary>Name of the service's object.</summary>
    public const string ObjectName = "TimeX";

    /// <summary>The current runtime's service; made on a new "TimeX" object when there is none (or it was destroyed).</summary>
    public static Delay Instance
    {
        get
        {
            var state = ToolkitRuntime.State<DelayState>();
            if (state.Instance is not { IsDestroyed: false })
            {
                state.Instance = new GameObject(ObjectName).AddComponent<Delay>();
            }

            return state.Instance;
        }
    }

    /// <summary>Calls <paramref name="action"/> (when set) once <paramref name="second"/> seconds of scaled game time have passed, at the earliest in the next frame.</summary>
    public void WaitForSecond(float second, Action? action) => StartRoutine(AfterGameSeconds(second, action));

    /// <summary>
    /// Calls <paramref name="action"/> (when set) once <paramref name="second"/> real seconds have
    /// passed since the call, checking now and then once a frame: a delay of 0 calls it before this returns.
    /// </summary>
    public void WaitForRealSecond(float second, Action? action) => StartRoutine(AfterRealSeconds(second, action));

    private static IEnumerator<Wait> AfterGameSeconds(float second, Action? action)
    {
        yield return Wait.Seconds(second);
        action?.Invoke();
    }

    private IEnumerator<Wait> AfterRealSeconds(float second, Action? action)
    {
        var due = Runtime.RealtimeSinceStartup + second;
        while (Runtime.RealtimeSinceStartup < due)
        {
            yield return Wait.NextFrame;
        }

        action?.Invoke();
    }
}
