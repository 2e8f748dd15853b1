namespace Snacklift.Game.Content;

/// <summary>The scenes the game offers the host. The host asks for one by name and owns no game rule.</summary>
public static class GameScenes
{
    /// <summary>Name of the play scene.</summary>
    public const string PlayName = "play";

    /// <summary>
    /// The play scene, or null while the game does not provide it yet (the host then shows its
    /// gallery). The one entry point for the host: set it here when the play scene exists.
    /// </summary>
    public static SceneEntry? Play => null;
}
