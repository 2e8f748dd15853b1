/*
 * Turns the executable's arguments into a checked HostOptions. Parse builds a root command from
 * the static option objects, lets System.CommandLine split the arguments, and has it print help or
 * version when asked. Otherwise it passes the values that need checking through the private
 * parsers, then tests combinations and file paths. The same option objects register an option in
 * Build and look up its value in Parse, so both must use the one instance. A refused argument ends
 * in a UsageException, and a null result means there is nothing left to run.
 */
using System.CommandLine;
using System.Globalization;
using Snacklift.Game.Ads;

namespace Snacklift.Desktop.CommandLine;

/// <summary>The executable's options, parsed with System.CommandLine.</summary>
internal static class HostCommandLine
{
    /// <summary>The smallest window the game accepts, in pixels.</summary>
    public const int MinimumWidth = 270;

    /// <summary>The smallest window height, in pixels.</summary>
    public const int MinimumHeight = 360;

    /// <summary>
    /// A text option that is absent reads as null, which is how Parse tells "not given" from a
    /// given value. Defaults are therefore applied in the parsers below or left as null in
    /// HostOptions; the descriptions only repeat them as text, so change both together.
    /// </summary>
    private static readonly Option<string?> DataOption = new("--data") { Description = "The data folder (the save and player.log). Default: the platform's data folder.", HelpName = "folder" };
    private static readonly Option<bool> TempSaveOption = new("--temp-save") { Description = "Use a fresh temporary data folder, deleted on exit." };
    private static readonly Option<string?> FramesOption = new("--frames") { Description = "Run this many frames, then exit.", HelpName = "n" };
    private static readonly Option<string?> StepOption = new("--step") { Description = "A fixed time step in seconds for every frame (e.g. 0.0166667): repeatable and faster than real time.", HelpName = "seconds" };
    private static readonly Option<string?> ScreenshotOption = new("--screenshot") { Description = "Write a PNG of the last frame to this path.", HelpName = "path" };
    /// <summary>
    /// Each occurrence takes one value, so two shots need the option twice: --screenshot-at
    /// 10:a.png --screenshot-at 20:b.png. Without any occurrence, Parse falls back to an empty
    /// list.
    /// </summary>
    private static readonly Option<string[]> ScreenshotAtOption = new("--screenshot-at") { Description = "Write a PNG after a given frame, as frame:path (repeatable).", HelpName = "frame:path", AllowMultipleArgumentsPerToken = false };
    private static readonly Option<string?> ScriptOption = new("--script") { Description = "A scripted input file (see the README).", HelpName = "file" };
    private static readonly Option<string?> SeedOption = new("--seed") { Description = "Seed of the random source, to repeat a run exactly.", HelpName = "n" };
    private static readonly Option<string?> SizeOption = new("--size") { Description = "Window size in pixels, as WIDTHxHEIGHT. Default 540x960.", HelpName = "WxH" };
    private static readonly Option<string?> FpsOption = new("--fps") { Description = "Frame cap; 60 by default (with vsync), 0 for none.", HelpName = "n" };
    private static readonly Option<string?> SceneOption = new("--scene") { Description = "The scene to show: play, gallery or toolkit. Default: play when the game provides it, else gallery.", HelpName = "name" };
    private static readonly Option<string?> FontOption = new("--font") { Description = "A TrueType font file for all text. Default: the system's sans-serif font.", HelpName = "file" };
    private static readonly Option<string?> BenchOption = new("--bench-frames") { Description = "Benchmark: run this many frames as fast as possible and print frame-time percentiles and bytes allocated per frame.", HelpName = "n" };
    private static readonly Option<bool> DeveloperOption = new("--developer") { Description = "Show the developer's test panel (money and lift buttons) in the play scene." };
    private static readonly Option<bool> LogSavesOption = new("--log-saves") { Description = "Log every batch of the player's state once it is safely in the save file (what was saved and its values)." };
    private static readonly Option<string?> AdsOption = new("--ads") { Description = "Rewarded videos: 'house' (a short bonus break that grants the reward; the default) or 'none' (every request is declined).", HelpName = "house|none" };
    private static readonly Option<string?> ImportOption = new("--import") { Description = "A save file (made by the settings' export) to offer for import once the game is up; it asks before anything is replaced.", HelpName = "file" };
    private static readonly Option<string?> ExportSoundsOption = new("--export-sounds") { Description = "Write every sound of the scene as a WAV file into this folder, then exit.", HelpName = "folder" };

    /// <summary>
    /// Parses <paramref name="args"/>. Returns null when the run is already complete (help or version
    /// printed to <paramref name="output"/>).
    /// </summary>
    /// <exception cref="UsageException">A bad option; the message names it.</exception>
    public static HostOptions? Parse(IReadOnlyList<string> args, TextWriter output)
    {
        var root = Build();
        var result = root.Parse(args);
        // The parser's own complaints, such as an unknown option or a missing value, are reported
        // together, one per line. The checks further down stop at the first bad value instead.
        if (result.Errors.Count > 0)
        {
            throw new UsageException(string.Join(Environment.NewLine, result.Errors.Select(e => e.Message)));
        }

        // The root has no action of its own: one here is help or version.
        if (result.Action is not null)
        {
            // Error output goes to the same writer, so the caller receives everything this action
            // prints in one place.
            result.Invoke(new InvocationConfiguration { Output = output, Error = output });
            return null;
        }

        // Size is parsed ahead of the initializer because one text yields two properties; a bad
        // size is therefore reported before any other bad value.
        var (width, height) = ParseSize(result.GetValue(SizeOption));
        // The initializer runs from top to bottom and the first refused value throws, so no partly
        // filled options escape. SizeGiven looks at the raw text, because an explicit --size
        // 540x960 gives the same width and height as no option at all.
        var options = new HostOptions
        {
            DataFolder = ParseFolder(result.GetValue(DataOption), "--data"),
            TemporarySave = result.GetValue(TempSaveOption),
            Frames = Positive(result.GetValue(FramesOption), "--frames"),
            FixedStep = ParseStep(result.GetValue(StepOption)),
            Screenshot = result.GetValue(ScreenshotOption),
            ScreenshotsAt = (result.GetValue(ScreenshotAtOption) ?? []).Select(ParseShot).ToArray(),
            Script = result.GetValue(ScriptOption),
            Seed = ParseSeed(result.GetValue(SeedOption)),
            Width = width,
            Height = height,
            SizeGiven = result.GetValue(SizeOption) is not null,
            Import = result.GetValue(ImportOption),
            Fps = ParseFps(result.GetValue(FpsOption)),
            Scene = result.GetValue(SceneOption),
            Font = result.GetValue(FontOption),
            BenchFrames = Positive(result.GetValue(BenchOption), "--bench-frames"),
            ExportSounds = ParseFolder(result.GetValue(ExportSoundsOption), "--export-sounds"),
            Developer = result.GetValue(DeveloperOption),
            LogSaves = result.GetValue(LogSavesOption),
            RewardedVideos = ParseAds(result.GetValue(AdsOption)),
        };

        // Checked after parsing because it concerns two options at once; each of them is valid
        // alone.
        if (options.DataFolder is not null && options.TemporarySave)
        {
            throw new UsageException("--data and --temp-save exclude each other: pick one data folder.");
        }

        // Null means no screenshot was asked for, so only a path that was given but is empty is
        // refused.
        if (options.Screenshot is { Length: 0 })
        {
            throw new UsageException("--screenshot: the path is empty; give a file path for the PNG.");
        }

        // Input files are tested here so that a mistyped path stops the run with a usage message
        // rather than failing later. File.Exists is also false for a folder and for an empty path,
        // so those are refused with the same words. Import and font follow the same rule.
        if (options.Script is not null && !File.Exists(options.Script))
        {
            throw new UsageException($"--script: the file '{options.Script}' does not exist.");
        }

        if (options.Import is not null && !File.Exists(options.Import))
        {
            throw new UsageException($"--import: the file '{options.Import}' does not exist.");
        }

        if (options.Font is not null && !File.Exists(options.Font))
        {
            throw new UsageException($"--font: the file '{options.Font}' does not exist.");
        }

        return options;
    }

    private static RootCommand Build()
    {
        // An option left out of this list would be rejected as unrecognised when typed, even
        // though its field exists above.
        var root = new RootCommand("Snacklift: eat, lift, grow. An idle game.")
        {
            DataOption, TempSaveOption, FramesOption, StepOption, ScreenshotOption, ScreenshotAtOption, ScriptOption,
            SeedOption, SizeOption, FpsOption, SceneOption, FontOption, BenchOption, ExportSoundsOption,
            DeveloperOption, LogSavesOption, AdsOption, ImportOption,
        };
        return root;
    }

    /// <summary>
    /// Case is ignored, so "House" and "NONE" are accepted, while the error message echoes the text
    /// as typed. No option at all means the same as "house".
    /// </summary>
    private static RewardedVideoChoice ParseAds(string? text) => text?.ToLowerInvariant() switch
    {
        null or "house" => RewardedVideoChoice.HouseBreak,
        "none" => RewardedVideoChoice.None,
        _ => throw new UsageException($"--ads: '{text}' is not a rewarded-video service; give house or none."),
    };

    // Numbers are read here, not by the parser, so that a message names the option in the game's
    // words (not a .NET type) and a decimal comma is refused instead of read as a thousands mark.
    private static int? Positive(string? text, string name) => text switch
    {
        null => null,
        _ when int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0 => value,
        _ => throw new UsageException($"{name}: '{text}' is not a positive whole number of frames."),
    };

    /// <summary>
    /// Unlike the frame counts, a seed may carry a sign and may be zero: "-5" gives -5. Spaces,
    /// decimals and values beyond the int range are refused.
    /// </summary>
    private static int? ParseSeed(string? text) => text switch
    {
        null => null,
        _ when int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed) => seed,
        _ => throw new UsageException($"--seed: '{text}' is not a whole number from {int.MinValue} to {int.MaxValue}."),
    };

    /// <summary>
    /// Zero is a real value here (no cap), so it can't share Positive. NumberStyles.None allows
    /// digits only, which already refuses "-1".
    /// </summary>
    private static int ParseFps(string? text) => text switch
    {
        null => 60,
        _ when int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var fps) => fps,
        _ => throw new UsageException($"--fps: '{text}' is not a frame cap; give a whole number of 0 or more, 0 for none."),
    };

    /// <summary>
    /// Accepts a value above 0 and up to 1 inclusive, with a decimal point or an exponent: "0.02"
    /// and "2e-2" both give 0.02. The comma case must stay ahead of the general one: "0,02" fails
    /// to parse, since thousands marks aren't allowed, and then gets the hint about the decimal
    /// point.
    /// </summary>
    private static double? ParseStep(string? text) => text switch
    {
        null => null,
        _ when double.TryParse(text, NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out var step)
            && step > 0 && step <= 1 => step,
        _ when text.Contains(',', StringComparison.Ordinal) =>
            throw new UsageException($"--step: '{text}' is not a number of seconds; write decimals with a point (for example 0.0166667)."),
        _ => throw new UsageException($"--step: '{text}' is not a time step between 0 and 1 second."),
    };

    /// <summary>A folder path that names something; null stays null.</summary>
    private static string? ParseFolder(string? text, string name)
    {
        if (text is null)
        {
            return null;
        }

        // Path.GetFullPath would throw for an empty text as well; testing first gives the clearer
        // message.
        if (string.IsNullOrWhiteSpace(text))
        {
            throw new UsageException($"{name}: the folder is empty; give a folder path.");
        }

        string full;
        try
        {
            // The full path serves only to validate the text and to look for a file in its place.
            full = Path.GetFullPath(text);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new UsageException($"{name}: '{text}' is not a usable folder path ({e.Message}).");
        }

        // The folder needn't exist yet; only an existing file of that name is refused. The text is
        // returned as typed, so a relative path stays relative to the working directory.
        return File.Exists(full)
            ? throw new UsageException($"{name}: '{text}' is a file; give a folder.")
            : text;
    }

    private static (int Width, int Height) ParseSize(string? text)
    {
        if (text is null)
        {
            return (540, 960);
        }

        // Either case of the separator works. "540x960" gives two parts, while "540" gives one and
        // "1x2x3" gives three, and both of those are refused. Signs and spaces fail in the
        // digits-only parse.
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
        {
            throw new UsageException($"--size: '{text}' is not of the form WIDTHxHEIGHT (for example 540x960).");
        }

        // Both limits are inclusive: 270x360 passes and 269x360 doesn't.
        if (width < MinimumWidth || height < MinimumHeight || width > 16384 || height > 16384)
        {
            throw new UsageException($"--size: '{text}' is outside {MinimumWidth}x{MinimumHeight} to 16384x16384.");
        }

        return (width, height);
    }

    private static FrameShot ParseShot(string text)
    {
        // Only the first colon separates, so a path may contain more: "120:C:\a.png" gives frame
        // 120 and path "C:\a.png". A position of 0 or less means the frame or the colon is
        // missing, and a colon at the very end means the path is empty. These tests come before
        // the slice, which would throw on a negative length.
        var colon = text.IndexOf(':', StringComparison.Ordinal);
        if (colon <= 0 || colon == text.Length - 1
            || !long.TryParse(text.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
        {
            throw new UsageException($"--screenshot-at: '{text}' is not of the form FRAME:PATH with a frame of 1 or more.");
        }

        return new FrameShot(frame, text[(colon + 1)..]);
    }
}
