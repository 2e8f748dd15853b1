namespace Snacklift.Desktop.Toolkit;

/// <summary>What the toolkit scene saves: the buttons' counts, the tile's place and the path's laps.</summary>
internal sealed record ToolkitRecord(int Clicks, int Downs, float TileX, int Laps);
