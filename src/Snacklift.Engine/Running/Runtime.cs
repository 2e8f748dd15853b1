using Snacklift.Engine.Async;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Randomness;
using Snacklift.Engine.Routines;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Scheduling;
using Snacklift.Engine.Storage;
using Snacklift.Engine.Timing;
using Snacklift.Engine.Tweening;
using Snacklift.Engine.UI;
using Snacklift.Engine.World;

namespace Snacklift.Engine.Running;

/// <summary>
/// The game's runtime: one scene of objects and components, one clock, one random source, one log
/// sink and one store, stepped frame by frame. The host calls <see cref="Frame"/> once per drawn
/// frame; tests call <see cref="Step(double)"/> on a manual clock.
/// </summary>
public sealed partial class Runtime
{
    private readonly List<FrameSystem> systems = [];
    private readonly RuntimeSynchronizationContext synchronizationContext;
    private readonly double startRealSeconds;
    private double lastRealSeconds;
    private long creationCounter;
    private bool paused;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Clock = options.Clock ?? new ManualClock();
        Random = options.Random ?? new SeededRandom(0);
        LooksRandom = options.LooksRandom ?? new SeededRandom(SeededRandom.LooksSeed(Random is SeededRandom seeded ? seeded.Seed : 0));
        Log = options.Log ?? new MemoryLogSink();
        Store = options.Store ?? new MemoryKeyValueStore();
        CatchErrors = options.CatchErrors;
        lastRealSeconds = Clock.RealSeconds;
        startRealSeconds = lastRealSeconds;

        Lifecycle = new ComponentLifecycle(this);
        Scheduler = new DelayedCallScheduler(this);
        Routines = new RoutineScheduler(this);
        MainThread = new MainThreadQueue(this);
        Tweens = new TweenRunner(this);
        synchronizationContext = new RuntimeSynchronizationContext(this);
        ActiveScene = new GameScene("Empty");
        AddSystem(new PlatformFrameSystem());
        AddSystem(World = new());
        Ui = AddSystem(new UiEventSystem(this));
        ColliderPointer = AddSystem(new ColliderPointer());
    }

    [ThreadStatic]
    private static Runtime? current;

    /// <summary>
    /// The runtime that static game code talks to on this thread: while a runtime runs a frame or
    /// loads a scene, that runtime; otherwise the one last made current with <see cref="MakeCurrent"/>
    /// (by whoever made it: the host, a test, a benchmark). Null when there is none.
    /// </summary>
    public static Runtime? Current
    {
        get => current;
        private set => current = value;
    }

    /// <summary>The current runtime (see <see cref="Current"/>); throws when this thread has none.</summary>
    public static Runtime RequireCurrent() => current ?? throw new InvalidOperationException(
        "No runtime is current on this thread: whoever makes a Runtime (the host, a test, a benchmark) calls MakeCurrent() on it before game code runs.");

    public IClock Clock { get; }

    public GameTime Time { get; } = new();

    public IRandomSource Random { get; }

    /// <summary>
    /// The random numbers of looks alone: particles and scattered coins, whose draws come as frames
    /// fall. Apart from <see cref="Random"/>, so the game's own draws (offers, delays, multipliers)
    /// come out alike however a run's time is cut into frames. Seeded from the same seed.
    /// </summary>
    public IRandomSource LooksRandom { get; }

    public ILogSink Log { get; }

    public IKeyValueStore Store { get; }

    public GameScene ActiveScene { get; private set; }

    /// <summary>Templates registered by path.</summary>
    public TemplateRegistry Resources { get; } = new();

    public TweenRunner Tweens { get; }

    /// <summary>Per-runtime state for static game code.</summary>
    public ServiceRegistry Services { get; } = new();

    public bool CatchErrors { get; }

    internal ComponentLifecycle Lifecycle { get; }

    internal DelayedCallScheduler Scheduler { get; }

    internal RoutineScheduler Routines { get; }

    internal MainThreadQueue MainThread { get; }

    /// <summary>
    /// While true, a frame only takes the input snapshot (so the host can see the key or click that
    /// ends the pause): no time passes, neither game time nor the real time that routines and delays
    /// wait on, nothing starts, updates, comes due, tweens or plays, and the store gets no end of
    /// frame. The real time spent paused never counts as a frame step.
    /// </summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (paused && !value)
            {
                RestartFrameTiming();
            }

            paused = value;
        }
    }

    /// <summary>Makes this runtime the one static game code on this thread talks to, until another is made current.</summary>
    public void MakeCurrent() => Current = this;

    /// <summary>Adds a frame system; systems run in the order they were added.</summary>
    public T AddSystem<T>(T system)
        where T : FrameSystem
    {
        systems.Add(system);
        return system;
    }

    /// <summary>The frame system of type <typeparamref name="T"/>, or null.</summary>
    public T? GetSystem<T>()
        where T : FrameSystem
    {
        foreach (var system in systems)
        {
            if (system is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// Runs one frame with the real time elapsed on the clock since the last frame:
    /// 1 clock (unscaled time += dt, game time += dt × time scale; dt clamped for a long hitch);
    /// 2 input snapshot; 3 start of every newly enabled component, in creation order;
    /// 4a input events (clicks); 4 updates, in creation order; 5 delayed calls due, in due order;
    /// 6 routines whose wait is over; 7 main-thread async continuations; 8 tweens;
    /// 8a animation and effects; 9 late updates; 10 end of frame (the store's batch is handed on).
    /// While the frame runs, this runtime is the current one.
    /// </summary>
    public void Frame()
    {
        ShowsThisFrame = true;
        var now = Clock.RealSeconds;
        var delta = now - lastRealSeconds;
        lastRealSeconds = now;
        RunFrame(delta, null, double.NaN);
    }

    /// <summary>One frame whose clock moves by <paramref name="realDelta"/>, or, with <paramref name="unscaledAt"/>, to exactly these times.</summary>
    private void RunFrame(double realDelta, double? unscaledAt, double gameAt)
    {
        var previousContext = SynchronizationContext.Current;
        var previous = Current;
        SynchronizationContext.SetSynchronizationContext(synchronizationContext);
        Current = this;
        try
        {
            if (paused)
            {
                lastRealSeconds = Clock.RealSeconds;
                Input.BeginFrame();
                Audio.BeginFrame();
                return;
            }

            if (unscaledAt is { } exact)
            {
                Time.AdvanceTo(exact, gameAt);
            }
            else
            {
                Time.Advance(realDelta);
            }

            foreach (var system in systems)
            {
                system.BeginFrame(this);
            }

            Lifecycle.RunStarts();
            foreach (var system in systems)
            {
                system.DispatchInput(this);
            }

            Lifecycle.RunUpdates();
            Scheduler.Run(Time.Time);
            Routines.Run();
            MainThread.Run();
            Tweens.Run();
            foreach (var system in systems)
            {
                system.Animate(this);
            }

            Lifecycle.RunLateUpdates();
            foreach (var system in systems)
            {
                system.EndFrame(this);
            }

            Store.EndFrame();
        }
        finally
        {
            Current = previous;
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    /// <summary>
    /// Makes the next frame's time step start now: for a runtime made well before its first frame
    /// (its scene loaded while the window opened), so the wait does not count as game time.
    /// </summary>
    public void RestartFrameTiming() => lastRealSeconds = Clock.RealSeconds;

    /// <summary>Advances the manual clock by <paramref name="seconds"/> and runs one frame.</summary>
    public void Step(double seconds)
    {
        if (Clock is not ManualClock manual)
        {
            throw new InvalidOperationException("Step needs a runtime made with a ManualClock; the host calls Frame.");
        }

        manual.Advance(seconds);
        Frame();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> each.</summary>
    public void Step(double seconds, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step(seconds);
        }
    }

    /// <summary>An awaitable wait of <paramref name="milliseconds"/> of real time that resumes on the main thread.</summary>
    public RuntimeDelay Delay(int milliseconds) => new(this, milliseconds);

    /// <summary>Queues <paramref name="work"/> for the main thread's next async step. Safe from any thread.</summary>
    public void Post(Action work) => MainThread.Post(static state => ((Action)state!)(), work);

    internal long NextCreationIndex() => ++creationCounter;

    /// <summary>
    /// False on the frames inside a step cut at due times (all but its last): there the looks
    /// (<see cref="Scene.Component.IsLook"/>'s updates, the poses of animators in the world, particles)
    /// wait for the step's last frame, which shows what the step came to.
    /// </summary>
    internal bool ShowsThisFrame { get; private set; } = true;

    /// <summary>Bumped by every change of any transform; cached world matrices and UI sizes compare against it.</summary>
    internal long TransformStamp { get; set; }

    /// <summary>
    /// Bumped when a component starts or stops being active and enabled, an object moves to another
    /// parent, or a canvas group turns its widgets on or off; cached interactable states compare against it.
    /// </summary>
    internal long HierarchyStamp { get; set; }

    /// <summary>Runs a callback; with <see cref="CatchErrors"/> a failure is reported and the frame goes on.</summary>
    internal void Guard(Component component, string what, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception error) when (CatchErrors)
        {
            ReportError(component, what, error);
        }
    }

    internal void Guard(Component? owner, string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception error) when (CatchErrors)
        {
            ReportError(owner, what, error);
        }
    }

    internal void ReportError(Component? owner, string what, Exception error)
    {
        var where = owner is null ? what : $"{owner.GetType().Name}.{what} on '{owner.GameObject.Name}'";
        Log.Write($"Error in {where}: {error}");
    }
}
