namespace Snacklift.Desktop.Rendering;

/// <summary>The fonts the renderer draws text with.</summary>
internal sealed class FontLibrary
{
}
