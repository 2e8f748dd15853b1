/*
 * Keeps the lists of registered components and runs their callbacks through runtime.Guard.
 * Register files a component in the frame lists, then wakes it through Create, either at once or
 * when the outermost EndBuild walks the deferred list. Create hands over to Reconcile, which flips
 * IsLive, queues the first Start and calls OnEnable or OnDisable. RunStarts empties that queue,
 * and the update passes then visit only components that are live and started. Destroying works in
 * place: components are flagged first and leave the lists later, in Compact, so a list may hold
 * destroyed entries for a while.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.Running;

/// <summary>
/// Drives every component through created → enabled → start → update → disabled → destroyed,
/// in creation order. During a scene build (or a copy) creation and enabling wait until the
/// build is done, so that wiring is complete when the first callback runs.
/// </summary>
internal sealed class ComponentLifecycle
{
    /// <summary>
    /// Override flags per component type, so that reflection is not repeated for each component;
    /// static and concurrent because every lifecycle shares it.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> Overrides = new();
    private static readonly IComparer<Component> ByCreation = Comparer<Component>.Create((a, b) => a.CreationIndex.CompareTo(b.CreationIndex));

    private readonly Runtime runtime;
    private readonly List<Component> all = [];
    private readonly List<Component> updaters = [];
    private readonly List<Component> lateUpdaters = [];

    // The same lists less the looks, in the same order, for the frames inside a step cut at due
    // times, where looks wait for the step's last frame: such a frame walks only what it runs.
    private readonly List<Component> gameUpdaters = [];
    private readonly List<Component> gameLateUpdaters = [];
    private readonly List<Component> deferred = [];
    private readonly List<Component> pendingStart = [];
    /// <summary>
    /// The batch RunStarts is walking, kept apart from pendingStart so that a Start which enables
    /// more components can queue them without changing the list under the loop.
    /// </summary>
    private readonly List<Component> startBatch = [];
    /// <summary>
    /// Pool of work lists. A callback may hide or destroy another object while an outer call still
    /// walks its own list, so each nested call takes a separate one.
    /// </summary>
    private readonly Stack<List<GameObject>> scratchLists = new();
    private int buildDepth;
    private bool pendingStartUnsorted;
    private int destroyedSinceCompaction;

    public ComponentLifecycle(Runtime runtime)
    {
        this.runtime = runtime;
    }

    public IReadOnlyList<Component> All => all;

    public bool IsBuilding => buildDepth > 0;

    public void BeginBuild() => buildDepth++;

    /// <summary>
    /// Builds nest: with a depth of 2, the first call only lowers it to 1 and the second wakes the
    /// components.
    /// </summary>
    public void EndBuild()
    {
        if (buildDepth == 0)
        {
            throw new InvalidOperationException("EndBuild without BeginBuild.");
        }

        if (--buildDepth > 0)
        {
            return;
        }

        // Creation, then enabling, for each waiting component in creation order.
        for (var i = 0; i < deferred.Count; i++)
        {
            // An Awake may itself run a build, whose EndBuild walks this same list from the start
            // and clears it. Create skips those already awake, and the index test then ends this
            // outer loop.
            Create(deferred[i]);
        }

        deferred.Clear();
    }

    public void Register(Component component)
    {
        all.Add(component);
        // Components of templates appear in All but are never woken, so Reconcile keeps them from
        // going live and they get no callbacks.
        if (component.GameObject.IsTemplate)
        {
            return;
        }

        var (update, lateUpdate) = OverridesOf(component.GetType());
        // Read once, here: this decides for good which lists the component joins.
        var look = component.IsLook;
        if (update)
        {
            updaters.Add(component);
            if (!look)
            {
                gameUpdaters.Add(component);
            }
        }

        if (lateUpdate)
        {
            lateUpdaters.Add(component);
            if (!look)
            {
                gameLateUpdaters.Add(component);
            }
        }

        if (IsBuilding)
        {
            deferred.Add(component);
        }
        else
        {
            Create(component);
        }
    }

    /// <summary>Brings a component's enabled state in line with its switch and its object's activity.</summary>
    public void Reconcile(Component component)
    {
        var shouldLive = component.IsAwake && !component.IsDestroyed && component.Enabled && component.GameObject.ActiveInHierarchy;
        if (shouldLive == component.IsLive)
        {
            return;
        }

        // Set before the callback, so that a Reconcile made from inside OnEnable or OnDisable
        // compares against the new state and does not repeat the call.
        component.IsLive = shouldLive;
        runtime.HierarchyStamp++;
        if (shouldLive)
        {
            // Start comes once in a component's life, and switching off and on again before
            // RunStarts must not queue it twice.
            if (!component.HasStarted && !component.IsPendingStart)
            {
                component.IsPendingStart = true;
                // Comparing with the last entry is enough to notice disorder: with 3 and 7 queued,
                // adding 5 sets the flag, and it stays set until RunStarts sorts.
                if (pendingStart.Count > 0 && pendingStart[^1].CreationIndex > component.CreationIndex)
                {
                    pendingStartUnsorted = true;
                }

                pendingStart.Add(component);
            }

            runtime.Guard(component, "OnEnable", static c => c.OnEnable());
        }
        else
        {
            runtime.Guard(component, "OnDisable", static c => c.OnDisable());
        }
    }

    /// <summary>Recomputes the activity of <paramref name="root"/> and everything below it, then enables or disables what changed.</summary>
    public void RefreshHierarchy(GameObject root)
    {
        var changed = scratchLists.Count > 0 ? scratchLists.Pop() : [];
        try
        {
            // Activity is recomputed for the whole subtree before the first callback, so no
            // callback sees a half-updated hierarchy.
            Collect(root, changed);
            foreach (var gameObject in changed)
            {
                if (!gameObject.ActiveInHierarchy)
                {
                    runtime.Routines.StopForObject(gameObject);
                }

                for (var i = 0; i < gameObject.ComponentCount; i++)
                {
                    Reconcile(gameObject.GetComponentAt(i));
                }
            }
        }
        finally
        {
            changed.Clear();
            scratchLists.Push(changed);
        }
    }

    public void RunStarts()
    {
        // A Start may enable further components, which the next pass starts in the same call. The
        // limit ends endless chains: if each Start enables one more, 16 run now and the next waits
        // in pendingStart for the following call.
        for (var pass = 0; pass < 16 && pendingStart.Count > 0; pass++)
        {
            if (pendingStartUnsorted)
            {
                pendingStart.Sort(ByCreation);
                pendingStartUnsorted = false;
            }

            startBatch.AddRange(pendingStart);
            pendingStart.Clear();
            foreach (var component in startBatch)
            {
                component.IsPendingStart = false;
                // An earlier Start in the batch may have disabled this one. It is then dropped
                // with its pending flag cleared, so Reconcile can queue it again when it is next
                // enabled.
                if (component.IsLive && !component.HasStarted)
                {
                    component.HasStarted = true;
                    runtime.Guard(component, "Start", static c => c.Start());
                }
            }

            startBatch.Clear();
        }
    }

    public void RunUpdates()
    {
        var list = runtime.ShowsThisFrame ? updaters : gameUpdaters;
        // Count is read anew each turn because an Update may register components, which would
        // break a foreach.
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.IsLive && component.HasStarted)
            {
                runtime.Guard(component, "Update", static c => c.Update());
            }
        }
    }

    public void RunLateUpdates()
    {
        var list = runtime.ShowsThisFrame ? lateUpdaters : gameLateUpdaters;
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.IsLive && component.HasStarted)
            {
                runtime.Guard(component, "LateUpdate", static c => c.LateUpdate());
            }
        }
    }

    /// <summary>Destroys an object, everything below it and all their components, at once.</summary>
    public void Destroy(GameObject root)
    {
        if (root.IsDestroyed)
        {
            return;
        }

        var subtree = scratchLists.Count > 0 ? scratchLists.Pop() : [];
        try
        {
            CollectAll(root, subtree);
            foreach (var gameObject in subtree)
            {
                // The whole subtree is marked before any callback runs, so no OnDisable meets a
                // part that is still unmarked.
                gameObject.MarkDestroyed();
            }

            // Disable first (their object now counts as inactive), then destroy.
            foreach (var gameObject in subtree)
            {
                gameObject.RecomputeActive();
                runtime.Routines.StopForObject(gameObject);
                for (var i = 0; i < gameObject.ComponentCount; i++)
                {
                    Reconcile(gameObject.GetComponentAt(i));
                }
            }

            foreach (var gameObject in subtree)
            {
                for (var i = 0; i < gameObject.ComponentCount; i++)
                {
                    // Leaves the component attached to its object, so the index loop does not
                    // shift. Being a second pass, it puts the subtree's OnDisable calls before its
                    // first OnDestroy.
                    DestroyComponentState(gameObject.GetComponentAt(i));
                }
            }

            if (root.Transform.Parent is null)
            {
                runtime.ActiveScene.RemoveRoot(root);
            }

            root.Transform.DetachForDestroy();
            runtime.Tweens.KillLinkedTo(subtree);
            foreach (var gameObject in subtree)
            {
                gameObject.Transform.ReleaseWorldCache();
            }
        }
        finally
        {
            subtree.Clear();
            scratchLists.Push(subtree);
        }

        Compact();
    }

    public void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        DestroyComponentState(component);
        // Detached only after OnDestroy has run, so the callback still finds the component on its
        // object.
        component.GameObject.RemoveComponent(component);
        Compact();
    }

    /// <summary>Drops destroyed components from the frame lists once enough have piled up.</summary>
    public void Compact(bool force = false)
    {
        // Each sweep walks five lists, so it waits for 64 destroyed components unless forced.
        // Until then the IsLive test keeps them out of the update passes.
        if (!force && destroyedSinceCompaction < 64)
        {
            return;
        }

        all.RemoveAll(static c => c.IsDestroyed);
        updaters.RemoveAll(static c => c.IsDestroyed);
        lateUpdaters.RemoveAll(static c => c.IsDestroyed);
        gameUpdaters.RemoveAll(static c => c.IsDestroyed);
        gameLateUpdaters.RemoveAll(static c => c.IsDestroyed);
        destroyedSinceCompaction = 0;
    }

    private void DestroyComponentState(Component component)
    {
        // OnDestroy pairs with Awake: a component destroyed before it was woken gets neither.
        var wasAwake = component.IsAwake;
        if (component.IsLive)
        {
            component.IsLive = false;
            runtime.HierarchyStamp++;
            runtime.Guard(component, "OnDisable", static c => c.OnDisable());
        }

        // Set before OnDestroy, so nothing done in that callback can make Reconcile enable the
        // component again.
        component.IsDestroyed = true;
        runtime.Scheduler.CancelAll(component);
        runtime.Routines.StopAll(component);
        destroyedSinceCompaction++;
        if (wasAwake)
        {
            runtime.Guard(component, "OnDestroy", static c => c.OnDestroy());
        }
    }

    private void Create(Component component)
    {
        // A deferred component may have been destroyed during the build, or woken by a nested one.
        if (component.IsDestroyed || component.IsAwake)
        {
            return;
        }

        component.IsAwake = true;
        runtime.Guard(component, "Awake", static c => c.Awake());
        // Awake runs even on a hidden object; only OnEnable and Start wait for it to be active.
        Reconcile(component);
    }

    private static void Collect(GameObject gameObject, List<GameObject> changed)
    {
        // An object whose activity stays the same ends the descent, since nothing changes for its
        // children either: a child already switched off under a newly hidden root is passed over
        // with all below it.
        if (!gameObject.RecomputeActive())
        {
            return;
        }

        changed.Add(gameObject);
        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Collect(transform.GetChild(i).GameObject, changed);
        }
    }

    private static void CollectAll(GameObject gameObject, List<GameObject> into)
    {
        // Takes inactive objects too, unlike Collect, because they must be destroyed with the
        // rest.
        into.Add(gameObject);
        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            CollectAll(transform.GetChild(i).GameObject, into);
        }
    }

    private static (bool Update, bool LateUpdate) OverridesOf(Type type)
    {
        if (Overrides.TryGetValue(type, out var result))
        {
            return result;
        }

        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // The lookup finds the most derived version, so an override inherited from a class in
        // between counts as well. A type that overrides only Update gives (true, false) and stays
        // out of the late lists.
        var update = type.GetMethod(nameof(Component.Update), flags, Type.EmptyTypes)?.DeclaringType != typeof(Component);
        var lateUpdate = type.GetMethod(nameof(Component.LateUpdate), flags, Type.EmptyTypes)?.DeclaringType != typeof(Component);
        result = (update, lateUpdate);
        Overrides.TryAdd(type, result);
        return result;
    }
}
