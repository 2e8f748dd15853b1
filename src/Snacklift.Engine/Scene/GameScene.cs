namespace Snacklift.Engine.Scene;

/// <summary>The objects of one loaded scene: its root objects, in creation order.</summary>
public sealed class GameScene
{
    private readonly List<GameObject> roots = [];

    internal GameScene(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Root objects in creation order (later roots draw over earlier ones).</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>The first root named <paramref name="path"/>, or the object at the path "root/child/…".</summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != rootName)
            {
                continue;
            }

            if (slash < 0)
            {
                return root;
            }

            var found = root.Transform.Find(path[(slash + 1)..]);
            if (found is not null)
            {
                return found.GameObject;
            }
        }

        return null;
    }

    internal void AddRoot(GameObject gameObject)
    {
        if (!roots.Contains(gameObject))
        {
            roots.Add(gameObject);
        }
    }

    internal void RemoveRoot(GameObject gameObject) => roots.Remove(gameObject);

    internal int IndexOfRoot(GameObject gameObject) => roots.IndexOf(gameObject);
}
