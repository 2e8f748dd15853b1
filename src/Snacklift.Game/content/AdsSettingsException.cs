namespace Snacklift.Game.Content;

/// <summary>The ad settings file cannot be used; the message names the file and the field.</summary>
public sealed class AdsSettingsException(string message, Exception? inner = null) : Exception(message, inner);
