namespace Snacklift.Engine.World;

/// <summary>
/// The states an <see cref="Animator"/> can be in and the triggers that lead to them. Shared by
/// every animator (and copy) that uses it; build it completely first, since it cannot change once
/// an animator plays it.
/// </summary>
/// <example><code>
/// var controller = new AnimatorController()          // default state "Idle"
///     .AddState("Idle", idleClip)
///     .AddState("EatOneHand", eatClip)
///     .AddTrigger("OneHand", "EatOneHand");
/// </code></example>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = [];
    private readonly Dictionary<string, AnimatorState> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (string State, float Duration)> triggers = new(StringComparer.Ordinal);
    private ChannelLayout? layout;

    /// <param name="defaultState">The state an animator starts in and returns to when a clip that does not loop ends.</param>
    public AnimatorController(string defaultState = "Idle")
    {
        DefaultState = defaultState;
    }

    public string DefaultState { get; }

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>
    /// Adds a state playing <paramref name="clip"/> (null: hold the resting pose) at <paramref name="speed"/>
    /// times the animator's speed. A clip that does not loop hands over to the default state at its end,
    /// or with <paramref name="holdsEnd"/> stays on its last pose (a fade-out that must not pop back).
    /// </summary>
    public AnimatorController AddState(string name, AnimationClip? clip, float speed = 1f, bool holdsEnd = false)
    {
        RequireEditable();
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!float.IsFinite(speed) || speed < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(speed), speed, $"State '{name}' needs a finite speed of 0 or more.");
        }

        if (byName.ContainsKey(name))
        {
            throw new ArgumentException($"The controller already has a state '{name}'.", nameof(name));
        }

        var state = new AnimatorState(states.Count, name, clip, speed, holdsEnd);
        states.Add(state);
        byName[name] = state;
        return this;
    }

    /// <summary>
    /// Adds a trigger that, from any state, goes to <paramref name="state"/> and plays it from its
    /// start (also when it is already playing), blending over <paramref name="normalizedTransitionDuration"/>
    /// of the state's length (0: at once).
    /// </summary>
    public AnimatorController AddTrigger(string trigger, string state, float normalizedTransitionDuration = 0f)
    {
        RequireEditable();
        ArgumentException.ThrowIfNullOrWhiteSpace(trigger);
        if (!float.IsFinite(normalizedTransitionDuration) || normalizedTransitionDuration < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(normalizedTransitionDuration), normalizedTransitionDuration, "A transition lasts 0 or more of the state's length.");
        }

        triggers[trigger] = (state, normalizedTransitionDuration);
        return this;
    }

    /// <summary>The state named <paramref name="name"/>, or null.</summary>
    public AnimatorState? FindState(string name) => byName.GetValueOrDefault(name);

    internal bool TryGetTrigger(string name, out string state, out float duration)
    {
        var found = triggers.TryGetValue(name, out var entry);
        (state, duration) = entry;
        return found;
    }

    /// <summary>The shared channel numbering; made on first use, after which the controller and its clips are fixed.</summary>
    internal ChannelLayout Layout => layout ??= new ChannelLayout(states);

    private void RequireEditable()
    {
        if (layout is not null)
        {
            throw new InvalidOperationException("The controller is being played by an animator; finish building a controller before it plays.");
        }
    }
}
