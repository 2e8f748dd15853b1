namespace Snacklift.Desktop.CommandLine;

/// <summary>A screenshot to take after the frame numbered <paramref name="Frame"/> (the first frame is 1).</summary>
internal readonly record struct FrameShot(long Frame, string Path);
