using Snacklift.Engine.Running;

namespace Snacklift.Engine.Scene;

/// <summary>
/// A named object of the scene: a transform, an active flag, children and components.
/// Created in the current runtime; a template (see <see cref="CreateTemplate"/>) never runs and is only copied.
/// </summary>
public sealed class GameObject
{
    // An array of its own with a count: a copy made every lift carries no list object per object.
    private Component[] components;
    private int componentCount;

    // One byte for every flag: a gain number's two objects each fit in 64 bytes.
    private ObjectFlags flags = ObjectFlags.ActiveSelf;

    /// <summary>Creates an object in the current runtime's active scene, under <paramref name="parent"/> when given.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(RuntimeFor(parent), name, rect: false, template: parent?.GameObject.IsTemplate ?? false, parent)
    {
    }

    // componentCapacity: the components it will hold, when known (a copy knows its original's).
    internal GameObject(Runtime runtime, string name, bool rect, bool template, Transform? parent, int componentCapacity = 0)
    {
        components = componentCapacity > 0 ? new Component[componentCapacity] : [];
        Runtime = runtime;
        Name = name;
        if (template || (parent?.GameObject.IsTemplate ?? false))
        {
            flags |= ObjectFlags.Template;
        }

        Transform = rect ? new RectTransform(this) : new Transform(this);
        CreationIndex = runtime.NextCreationIndex();
        ActiveInHierarchy = !IsTemplate;
        if (parent is not null)
        {
            Transform.SetParent(parent, worldPositionStays: false);
        }
        else if (!IsTemplate)
        {
            runtime.ActiveScene.AddRoot(this);
        }
        else
        {
            runtime.AddTemplateRoot(this);
        }
    }

    /// <summary>Creates a UI element (an object with a <see cref="RectTransform"/>).</summary>
    public static GameObject CreateUi(string name, Transform? parent = null) =>
        new(RuntimeFor(parent), name, rect: true, template: false, parent);

    /// <summary>Creates the root of a template: it and everything below it never run and are only copied.</summary>
    public static GameObject CreateTemplate(string name, bool ui = false) =>
        new(RuntimeFor(null), name, rect: ui, template: true, parent: null);

    public string Name { get; set; }

    public Runtime Runtime { get; }

    public Transform Transform { get; }

    /// <summary>The transform as a rectangle, for UI elements; null for other objects.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>True for templates and everything below them: they never take part in frames.</summary>
    public bool IsTemplate => Has(ObjectFlags.Template);

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => Has(ObjectFlags.ActiveSelf);

    /// <summary>True when this object and all its ancestors are active (never for templates).</summary>
    public bool ActiveInHierarchy
    {
        get => Has(ObjectFlags.ActiveInHierarchy);
        private set => Set(ObjectFlags.ActiveInHierarchy, value);
    }

    public bool IsDestroyed => Has(ObjectFlags.Destroyed);

    /// <summary>Survives scene loads (see <see cref="Runtime.KeepAcrossLoads"/>).</summary>
    public bool KeepsAcrossLoads
    {
        get => Has(ObjectFlags.KeepsAcrossLoads);
        internal set => Set(ObjectFlags.KeepsAcrossLoads, value);
    }

    /// <summary>The components in the order they were added, as a view that follows their changes; loops that run every frame use <see cref="ComponentCount"/> and <see cref="GetComponentAt"/>.</summary>
    public IReadOnlyList<Component> Components => new ComponentList(this);

    /// <summary>How many components the object has (destroyed ones leave at once).</summary>
    public int ComponentCount => componentCount;

    /// <summary>The component at <paramref name="index"/>, in the order they were added.</summary>
    public Component GetComponentAt(int index) => (uint)index < (uint)componentCount
        ? components[index]
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"'{Name}' has {componentCount} components.");

    internal long CreationIndex { get; }

    /// <summary>Shows (true) or hides (false) the object and, with it, everything below it.</summary>
    public void SetActive(bool value)
    {
        if (ActiveSelf == value || IsDestroyed)
        {
            return;
        }

        Set(ObjectFlags.ActiveSelf, value);
        Runtime.Lifecycle.RefreshHierarchy(this);
    }

    /// <summary>Adds a component. Outside a scene build it is created (and, on an active object, enabled) at once.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        }

        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> (a class or an interface), or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < componentCount; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The component of type <typeparamref name="T"/>; throws with the object's name when it has none.</summary>
    public T GetRequiredComponent<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>Adds every component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        for (var i = 0; i < componentCount; i++)
        {
            if (components[i] is T match && !components[i].IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or below it (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and below it (depth first).</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplate)
        {
            return;
        }

        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or above it.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys the object, its children and its components at once.</summary>
    public void Destroy() => Runtime.Destroy(this);

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;

    internal void Attach(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' is destroyed; it takes no components.");
        }

        component.Bind(this, Runtime.NextCreationIndex());
        if (componentCount == components.Length)
        {
            Array.Resize(ref components, Math.Max(2, componentCount * 2));
        }

        components[componentCount++] = component;
        Runtime.Lifecycle.Register(component);
    }

    internal void RemoveComponent(Component component)
    {
        var index = Array.IndexOf(components, component, 0, componentCount);
        if (index < 0)
        {
            return;
        }

        componentCount--;
        Array.Copy(components, index + 1, components, index, componentCount - index);
        components[componentCount] = null!;
    }

    internal void MarkDestroyed() => Set(ObjectFlags.Destroyed, true);

    internal void SetActiveSelfSilently(bool value) => Set(ObjectFlags.ActiveSelf, value);

    /// <summary>Recomputes <see cref="ActiveInHierarchy"/> from the parent; true when it changed.</summary>
    internal bool RecomputeActive()
    {
        var parentActive = Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        var now = !IsTemplate && !IsDestroyed && ActiveSelf && parentActive;
        if (now == ActiveInHierarchy)
        {
            return false;
        }

        ActiveInHierarchy = now;
        return true;
    }

    internal void OnParentChanged(bool wasRoot)
    {
        if (IsTemplate)
        {
            return;
        }

        var isRoot = Transform.Parent is null;
        if (wasRoot && !isRoot)
        {
            Runtime.ActiveScene.RemoveRoot(this);
        }
        else if (!wasRoot && isRoot)
        {
            Runtime.ActiveScene.AddRoot(this);
        }

        Runtime.Lifecycle.RefreshHierarchy(this);
    }

    private bool Has(ObjectFlags flag) => (flags & flag) != 0;

    private void Set(ObjectFlags flag, bool value) => flags = value ? flags | flag : flags & ~flag;

    private static Runtime RuntimeFor(Transform? parent) =>
        parent?.GameObject.Runtime ?? Runtime.RequireCurrent();

    [Flags]
    private enum ObjectFlags : byte
    {
        ActiveSelf = 1,
        Template = 2,
        ActiveInHierarchy = 4,
        Destroyed = 8,
        KeepsAcrossLoads = 16,
    }

    /// <summary>The components of an object as a read-only list that follows their changes.</summary>
    private sealed class ComponentList(GameObject owner) : IReadOnlyList<Component>
    {
        public int Count => owner.componentCount;

        public Component this[int index] => owner.GetComponentAt(index);

        public IEnumerator<Component> GetEnumerator()
        {
            for (var i = 0; i < owner.componentCount; i++)
            {
                yield return owner.components[i];
            }
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
