namespace Snacklift.Game.Content.Scene;

/// <summary>The game cannot start: a shipped table or setting is missing or not valid. The message names the file and what is wrong.</summary>
public sealed class GameContentException(string message) : Exception(message);
