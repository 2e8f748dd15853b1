using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Randomness;
using Snacklift.Engine.Routines;
using Snacklift.Engine.Running;
using Snacklift.Engine.Timing;

namespace Snacklift.Engine.Scene;

/// <summary>
/// A piece of behaviour on a game object. Lifecycle: <see cref="Awake"/> when created (added, or
/// its object copied), <see cref="OnEnable"/> when it and all its object's ancestors are active,
/// <see cref="Start"/> before its first <see cref="Update"/>, <see cref="OnDisable"/> on hide or
/// destroy, then <see cref="OnDestroy"/>. Public fields (and non-public ones marked
/// <see cref="WiredAttribute"/>) are its wiring: a copy of the object gets them, pointing into the copy.
/// </summary>
public abstract class Component
{
    // Low byte: the flags below; above it: the creation index (55 bits, far more than a runtime
    // makes). With the object, that is all a component's base holds, so it fits in 16 bytes and a
    // component made every lift (a gain number's) is a word smaller.
    private const int FlagBits = 8;
    private const long FlagMask = (1L << FlagBits) - 1;
    private long state = (long)StateFlags.Enabled;
    private GameObject? gameObject;

    /// <summary>The object this component is on.</summary>
    public GameObject GameObject => gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not on an object yet.");

    public Transform Transform => GameObject.Transform;

    /// <summary>True once the component is on an object.</summary>
    internal bool IsAttached => gameObject is not null;

    /// <summary>The transform as a rectangle; throws for a component on a non-UI object.</summary>
    public RectTransform RectTransform => GameObject.RectTransform
        ?? throw new InvalidOperationException($"'{GameObject.Name}' is not a UI element.");

    public Runtime Runtime => GameObject.Runtime;

    /// <summary>The frame's time values.</summary>
    protected GameTime Time => Runtime.Time;

    protected IRandomSource Random => Runtime.Random;

    /// <summary>The component's own switch; it runs only while enabled and on an active object.</summary>
    public bool Enabled
    {
        get => Has(StateFlags.Enabled);
        set
        {
            if (Enabled == value)
            {
                return;
            }

            Set(StateFlags.Enabled, value);
            if (gameObject is not null)
            {
                Runtime.Lifecycle.Reconcile(this);
            }
        }
    }

    /// <summary>
    /// True for a component that only shows or sounds things (an icon, a floating number, flying
    /// coins, the camera's follow): its delayed calls and routine waits keep to the frames, running
    /// on the first frame at or after their time, and never cut a step cut at due times into frames
    /// of their own (<see cref="Running.StepMode.AtDueTimes"/>); in such a step its update and late
    /// update run on the step's last frame only. That keeps fast-forward cheap. Such a component
    /// changes no game state, draws only from <see cref="Running.Runtime.LooksRandom"/>, and measures
    /// the time since its own last update rather than one frame's step. Fixed for the component's
    /// life: the runtime reads it once, when the component is added.
    /// </summary>
    protected internal virtual bool IsLook => false;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled => IsLive;

    public bool IsDestroyed
    {
        get => Has(StateFlags.Destroyed);
        internal set => Set(StateFlags.Destroyed, value);
    }

    internal long CreationIndex => state >> FlagBits;

    internal bool IsAwake
    {
        get => Has(StateFlags.Awake);
        set => Set(StateFlags.Awake, value);
    }

    internal bool IsLive
    {
        get => Has(StateFlags.Live);
        set => Set(StateFlags.Live, value);
    }

    internal bool HasStarted
    {
        get => Has(StateFlags.Started);
        set => Set(StateFlags.Started, value);
    }

    internal bool IsPendingStart
    {
        get => Has(StateFlags.PendingStart);
        set => Set(StateFlags.PendingStart, value);
    }

    /// <summary>Called once when the component is created.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Called once, before the first <see cref="Update"/>, in the frame after it was enabled.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Called every frame while active and enabled.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Called every frame after every update, delayed call, routine and tween.</summary>
    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>Called each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Called once when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>
    /// Called on a freshly made copy after its wired fields were copied from <paramref name="source"/>
    /// and before it is created: a place to duplicate state a copy must not share.
    /// </summary>
    protected internal virtual void OnCopied(Component source, ObjectCopy copy)
    {
    }

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Runs <paramref name="operation"/> once, <paramref name="delaySeconds"/> of game time from now,
    /// under the operation's own method name (see <see cref="CancelInvoke(string)"/>). A lambda or
    /// local function has no name of its own and is refused: give it one with
    /// <see cref="Invoke(string, Action, float)"/>.</summary>
    /// <exception cref="ArgumentException"><paramref name="operation"/> is a lambda or a local function.</exception>
    public void Invoke(Action operation, float delaySeconds) =>
        Runtime.Scheduler.Schedule(this, OperationName(operation), operation, delaySeconds, interval: 0);

    /// <summary>
    /// Runs this component's own parameterless operation named <paramref name="operationName"/> (give it
    /// with <c>nameof</c>) once, <paramref name="delaySeconds"/> of game time from now. The operation is
    /// found once per type, so the call allocates nothing of its own: for objects made and gone often.
    /// </summary>
    /// <exception cref="ArgumentException">This component's type has no such operation.</exception>
    public void Invoke(string operationName, float delaySeconds) =>
        Runtime.Scheduler.ScheduleByName(this, operationName, delaySeconds, interval: 0);

    /// <summary>Runs <paramref name="operation"/> once after <paramref name="delaySeconds"/>, under <paramref name="name"/>.</summary>
    public void Invoke(string name, Action operation, float delaySeconds) =>
        Runtime.Scheduler.Schedule(this, name, operation, delaySeconds, interval: 0);

    /// <summary>Runs <paramref name="operation"/> first after <paramref name="firstDelaySeconds"/>, then every
    /// <paramref name="intervalSeconds"/>, under the operation's own method name (a lambda is refused, as by
    /// <see cref="Invoke(Action, float)"/>). A run falls at most once per frame: after a hitch the missed runs are dropped.</summary>
    public void InvokeRepeating(Action operation, float firstDelaySeconds, float intervalSeconds) =>
        InvokeRepeating(OperationName(operation), operation, firstDelaySeconds, intervalSeconds);

    /// <summary>As <see cref="InvokeRepeating(Action, float, float)"/>, under <paramref name="name"/>.</summary>
    public void InvokeRepeating(string name, Action operation, float firstDelaySeconds, float intervalSeconds)
    {
        if (!(intervalSeconds > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(intervalSeconds), intervalSeconds, "A repeated call needs a positive interval.");
        }

        Runtime.Scheduler.Schedule(this, name, operation, firstDelaySeconds, intervalSeconds);
    }

    /// <summary>Removes every pending run of the operation named <paramref name="operationName"/> on this component.</summary>
    public void CancelInvoke(string operationName) => Runtime.Scheduler.Cancel(this, operationName);

    /// <summary>Removes every pending delayed call of this component.</summary>
    public void CancelInvoke() => Runtime.Scheduler.CancelAll(this);

    /// <summary>True when a run of <paramref name="operationName"/> is pending on this component.</summary>
    public bool IsInvoking(string operationName) => Runtime.Scheduler.PendingCount(this, operationName) > 0;

    /// <summary>Starts a routine and runs it to its first wait at once. It stops when this component's object is hidden or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body) => Runtime.Routines.Start(this, null, body);

    /// <summary>Starts a routine under <paramref name="name"/>, so <see cref="StopRoutine(string)"/> can stop it.</summary>
    public Routine StartRoutine(string name, IEnumerator<Wait> body) => Runtime.Routines.Start(this, name, body);

    /// <summary>Stops every routine of this component started under <paramref name="name"/>.</summary>
    public void StopRoutine(string name) => Runtime.Routines.Stop(this, name);

    public void StopRoutine(Routine routine) => routine.Stop();

    /// <summary>A copy of <paramref name="original"/> (an object or a template) in the active scene.</summary>
    protected GameObject Instantiate(GameObject original, Transform? parent = null) => Runtime.Instantiate(original, parent);

    protected T Instantiate<T>(T original, Transform? parent = null)
        where T : Component => Runtime.Instantiate(original, parent);

    /// <summary>Destroys <paramref name="target"/> at once.</summary>
    protected void Destroy(GameObject target) => Runtime.Destroy(target);

    /// <summary>
    /// The name a delayed call of <paramref name="operation"/> is known by. The compiler names a lambda
    /// or local function itself ("&lt;Start&gt;b__3_0"), so cancelling it by the intended name would
    /// silently miss: such a call is refused.
    /// </summary>
    private static string OperationName(Action operation)
    {
        var name = operation.Method.Name;
        if (name.Contains('<', StringComparison.Ordinal))
        {
            throw new ArgumentException(
                $"A delayed call of a lambda or local function has no name to cancel it by (the compiler named it '{name}'): " +
                "pass a named method, or give the call a name with Invoke(name, operation, delay).",
                nameof(operation));
        }

        return name;
    }

    internal void Bind(GameObject owner, long creationIndex)
    {
        gameObject = owner;
        state = (creationIndex << FlagBits) | (state & FlagMask);
    }

    private bool Has(StateFlags flag) => (state & (long)flag) != 0;

    private void Set(StateFlags flag, bool value) => state = value ? state | (long)flag : state & ~(long)flag;

    [Flags]
    private enum StateFlags : byte
    {
        Enabled = 1,
        Destroyed = 2,
        Awake = 4,
        Live = 8,
        Started = 16,
        PendingStart = 32,
    }
}
