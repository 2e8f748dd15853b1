namespace Snacklift.Game.Platform;

/// <summary>The system clipboard's text. The host puts one in the runtime's services.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard; empty when it holds none.</summary>
    string GetText();

    /// <summary>Puts <paramref name="text"/> on the clipboard.</summary>
    void SetText(string text);
}
