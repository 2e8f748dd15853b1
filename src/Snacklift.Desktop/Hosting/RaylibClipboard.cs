using Raylib_cs;
using Snacklift.Game.Platform;

namespace Snacklift.Desktop.Hosting;

/// <summary>The system clipboard through the window's toolkit.</summary>
internal sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    public void SetText(string text) => Raylib.SetClipboardText(text);
}
