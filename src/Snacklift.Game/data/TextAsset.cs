namespace Snacklift.Game.Data;

/// <summary>A text resource: a file's name and its whole text (a balance table's JSON, for example).</summary>
/// <param name="Name">The file name, used in messages (for example "weights.json").</param>
/// <param name="Text">The content.</param>
public sealed record TextAsset(string Name, string Text);
