namespace Snacklift.Game.Content;

/// <summary>The scenes the game offers the host. The host asks for one by name and owns no game rule.</summary>
public static class GameScenes
{
    /// <summary>Name of the play scene.</summary>
    public const string PlayName = "play";

    /// <summary>The play scene (the host's default). Null would make the host show its gallery instead.</summary>
    public static SceneEntry? Play => Scene.PlayScene.Entry;
}
