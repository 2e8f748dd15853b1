using Snacklift.Engine.Scene;

namespace Snacklift.Engine.Running;

public sealed partial class Runtime
{
    private readonly List<GameObject> templateRoots = [];

    /// <summary>Scratch of finished copies, for the next ones.</summary>
    internal Stack<CopyScratch> FreeCopyScratch { get; } = new();

    /// <summary>The world matrices of the transforms read, in slots handed on when objects are destroyed.</summary>
    internal WorldMatrixCache WorldMatrices { get; } = new();

    /// <summary>Every template made in this runtime that was made without a parent, in creation order.</summary>
    public IReadOnlyList<GameObject> TemplateRoots => templateRoots;

    /// <summary>
    /// Builds objects with creation and enabling held back until <paramref name="build"/> returns, so
    /// that every component's wiring is set before its first callback.
    /// </summary>
    public void Build(Action build)
    {
        Lifecycle.BeginBuild();
        try
        {
            build();
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    /// <summary>
    /// Replaces the scene: destroys every object not kept across loads, then builds the new scene
    /// (see <see cref="Build"/>). Every component of the scene is created and enabled before any of
    /// them starts; starts come with the next frame. While it builds, this runtime is the current one.
    /// </summary>
    public void LoadScene(string name, Action build)
    {
        var previous = Current;
        Current = this;
        Lifecycle.BeginBuild();
        try
        {
            var old = ActiveScene;
            var next = new GameScene(name);
            foreach (var root in old.Roots.ToArray())
            {
                if (root.KeepsAcrossLoads)
                {
                    next.AddRoot(root);
                }
                else
                {
                    Lifecycle.Destroy(root);
                }
            }

            ActiveScene = next;
            build();
        }
        finally
        {
            Lifecycle.EndBuild();
            Current = previous;
        }
    }

    /// <summary>Keeps <paramref name="gameObject"/> (moved to the root if it is a child) across scene loads.</summary>
    public void KeepAcrossLoads(GameObject gameObject)
    {
        if (gameObject.Transform.Parent is not null)
        {
            gameObject.Transform.SetParent(null, worldPositionStays: true);
        }

        gameObject.KeepsAcrossLoads = true;
    }

    /// <summary>
    /// A copy of <paramref name="original"/> (a scene object or a template) and everything below it in
    /// the active scene, under <paramref name="parent"/> with the original's local placement. The
    /// copy's wired fields point to the copy's own parts; it is created and enabled at once.
    /// </summary>
    public GameObject Instantiate(GameObject original, Transform? parent = null)
    {
        if (original.IsDestroyed)
        {
            throw new InvalidOperationException($"'{original.Name}' is destroyed and cannot be copied.");
        }

        return ObjectCopier.Copy(this, original, parent);
    }

    /// <summary>A copy of <paramref name="original"/>'s object, returning the copy's counterpart of <paramref name="original"/>.</summary>
    public T Instantiate<T>(T original, Transform? parent = null)
        where T : Component
    {
        var copy = Instantiate(original.GameObject, parent);
        var index = IndexAmong(original);
        var found = new List<T>();
        copy.GetComponents(found);
        return found[index];
    }

    /// <summary>Destroys <paramref name="gameObject"/>, everything below it and their components, at once.</summary>
    public void Destroy(GameObject gameObject) => Lifecycle.Destroy(gameObject);

    /// <summary>Destroys one component at once.</summary>
    public void Destroy(Component component) => Lifecycle.DestroyComponent(component);

    /// <summary>The first component of type <typeparamref name="T"/> in the scene, in creation order.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var component in Lifecycle.All)
        {
            if (component is T match && IsFindable(component, includeInactive))
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the scene, in creation order.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (var component in Lifecycle.All)
        {
            if (component is T match && IsFindable(component, includeInactive))
            {
                results.Add(match);
            }
        }
    }

    private static bool IsFindable(Component component, bool includeInactive) =>
        !component.IsDestroyed && !component.GameObject.IsTemplate && (includeInactive || component.GameObject.ActiveInHierarchy);

    private static int IndexAmong<T>(T original)
        where T : Component
    {
        var index = 0;
        var owner = original.GameObject;
        for (var i = 0; i < owner.ComponentCount; i++)
        {
            var component = owner.GetComponentAt(i);
            if (ReferenceEquals(component, original))
            {
                return index;
            }

            if (component is T)
            {
                index++;
            }
        }

        return 0;
    }

    internal void AddTemplateRoot(GameObject template) => templateRoots.Add(template);
}
