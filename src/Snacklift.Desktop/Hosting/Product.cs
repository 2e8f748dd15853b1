namespace Snacklift.Desktop.Hosting;

/// <summary>The game's name where the host shows or files it: the window's title, the data folder, the save's messages.</summary>
internal static class Product
{
    public const string Name = "Snacklift";
}
