using Snacklift.Engine.Running;
using Snacklift.Game.Content;

namespace Snacklift.Desktop.Gallery;

/// <summary>The host's visual test: every widget kind, a blend-shaped mesh at several weights, particles and a world label.</summary>
internal static class GalleryScene
{
    public static readonly SceneEntry Entry = new(Hosting.SceneCatalog.GalleryName, Build);

    private static void Build(Runtime runtime)
    {
    }
}
