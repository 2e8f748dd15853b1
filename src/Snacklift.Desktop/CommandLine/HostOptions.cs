using Snacklift.Game.Ads;

namespace Snacklift.Desktop.CommandLine;

/// <summary>What the command line asked the host to do.</summary>
internal sealed record HostOptions
{
    /// <summary>The player's data folder; null for the platform's default.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Use a fresh temporary data folder that is deleted on exit.</summary>
    public bool TemporarySave { get; init; }

    /// <summary>Frames to run before exiting; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>A fixed time step in seconds for every frame (repeatable, faster than real time); null follows real time.</summary>
    public double? FixedStep { get; init; }

    /// <summary>Where to write a PNG of the last frame.</summary>
    public string? Screenshot { get; init; }

    /// <summary>PNGs to write after given frames (frame number, path).</summary>
    public IReadOnlyList<FrameShot> ScreenshotsAt { get; init; } = [];

    /// <summary>A scripted input file.</summary>
    public string? Script { get; init; }

    /// <summary>Seed of the runtime's random source; null picks one from the time.</summary>
    public int? Seed { get; init; }

    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = 540;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = 960;

    /// <summary>True when --size gave the window's size; otherwise the size the window last had is used.</summary>
    public bool SizeGiven { get; init; }

    /// <summary>A save file to offer for import once the game is up (it asks before anything is replaced).</summary>
    public string? Import { get; init; }

    /// <summary>Frame cap in frames per second; 0 runs uncapped. With the default of 60 the display's vsync paces frames.</summary>
    public int Fps { get; init; } = 60;

    /// <summary>The scene to show (play, gallery or toolkit).</summary>
    public string? Scene { get; init; }

    /// <summary>A TrueType font file to use instead of the system's sans-serif font.</summary>
    public string? Font { get; init; }

    /// <summary>Benchmark mode: run this many frames and print frame-time figures.</summary>
    public int? BenchFrames { get; init; }

    /// <summary>Write every sound of the scene as a WAV file into this folder and exit.</summary>
    public string? ExportSounds { get; init; }

    /// <summary>Shows the developer's test panel in the play scene.</summary>
    public bool Developer { get; init; }

    /// <summary>Logs every batch of the player's state once it is committed to the save file.</summary>
    public bool LogSaves { get; init; }

    /// <summary>Which service answers rewarded videos.</summary>
    public RewardedVideoChoice RewardedVideos { get; init; } = RewardedVideoChoice.HouseBreak;

    /// <summary>True when the run takes unattended choices (a frame count, a script or a benchmark).</summary>
    public bool Unattended => Frames is not null || Script is not null || BenchFrames is not null;
}
