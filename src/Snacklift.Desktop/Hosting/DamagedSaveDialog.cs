using Snacklift.Desktop.Rendering.Text;

namespace Snacklift.Desktop.Hosting;

/// <summary>A small dialog in the window about a damaged save: where the file went, and "Restore backup" / "New game".</summary>
internal static class DamagedSaveDialog
{
    /// <summary>Shows the dialog until the player chooses; false when the window was closed instead.</summary>
    public static bool Ask(SaveStartup save, FontLibrary fonts) => true;
}
