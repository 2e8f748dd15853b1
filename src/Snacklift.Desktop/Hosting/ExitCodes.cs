namespace Snacklift.Desktop.Hosting;

/// <summary>The executable's exit codes (listed in the README).</summary>
internal static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>An unexpected failure; the log has the details.</summary>
    public const int Crash = 1;

    /// <summary>A bad option or script line.</summary>
    public const int Usage = 2;

    /// <summary>Another copy of the game uses the data folder.</summary>
    public const int InUse = 3;

    /// <summary>The data folder or the save cannot be used at all.</summary>
    public const int DataUnavailable = 4;

    /// <summary>The save was written by a newer version of the game.</summary>
    public const int SaveTooNew = 5;

    /// <summary>No window could be opened (no display).</summary>
    public const int NoWindow = 6;

    /// <summary>A shipped table or setting of the game is missing or not valid.</summary>
    public const int BadContent = 7;

    /// <summary>A scripted run could not write a screenshot it was asked for.</summary>
    public const int ScreenshotFailed = 8;
}
