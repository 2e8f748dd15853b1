namespace Snacklift.Engine.Scene;

/// <summary>
/// Templates registered under a path ("Prefebs/SoundManager"): what a content folder of an editor
/// would hold. A template is built on first use when registered as a factory.
/// </summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, GameObject> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<GameObject>> factories = new(StringComparer.Ordinal);

    /// <summary>Registers a template (an object made with <see cref="GameObject.CreateTemplate"/>).</summary>
    public void Register(string path, GameObject template)
    {
        if (!template.IsTemplate)
        {
            throw new ArgumentException($"'{template.Name}' is a scene object, not a template; make it with GameObject.CreateTemplate.", nameof(template));
        }

        templates[path] = template;
    }

    /// <summary>Registers a template that is built the first time it is loaded.</summary>
    public void Register(string path, Func<GameObject> factory) => factories[path] = factory;

    public bool Contains(string path) => templates.ContainsKey(path) || factories.ContainsKey(path);

    /// <summary>The paths registered, built or not, in no particular order.</summary>
    public IReadOnlyList<string> Paths => [.. templates.Keys, .. factories.Keys];

    /// <summary>The template at <paramref name="path"/>, or null when none is registered.</summary>
    public GameObject? Load(string path)
    {
        if (templates.TryGetValue(path, out var template))
        {
            return template;
        }

        if (!factories.Remove(path, out var factory))
        {
            return null;
        }

        template = factory();
        Register(path, template);
        return template;
    }
}
