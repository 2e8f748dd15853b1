using Snacklift.Desktop.CommandLine;
using Snacklift.Desktop.Gallery;
using Snacklift.Desktop.Toolkit;
using Snacklift.Game.Content;

namespace Snacklift.Desktop.Hosting;

/// <summary>The scenes the host can show: the game's play scene (when the game provides it), the host's gallery and the toolkit's scene.</summary>
internal static class SceneCatalog
{
    public const string GalleryName = "gallery";

    /// <summary>The scene named <paramref name="name"/>; with null, the play scene when there is one, else the gallery.</summary>
    /// <exception cref="UsageException">No such scene.</exception>
    public static SceneEntry Resolve(string? name)
    {
        switch (name?.ToLowerInvariant())
        {
            case null:
                return GameScenes.Play ?? GalleryScene.Entry;
            case GalleryName:
                return GalleryScene.Entry;
            case ToolkitScene.Name:
                return ToolkitScene.Entry;
            case GameScenes.PlayName:
                return GameScenes.Play ?? throw new UsageException("--scene: this build of the game has no play scene yet; use --scene gallery.");
            default:
                throw new UsageException($"--scene: '{name}' is not a scene; use {GameScenes.PlayName}, {GalleryName} or {ToolkitScene.Name}.");
        }
    }
}
