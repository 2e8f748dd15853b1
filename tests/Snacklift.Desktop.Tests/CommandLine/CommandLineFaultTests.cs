namespace Snacklift.Desktop.Tests.CommandLine;

/// <summary>
/// Options and scripts that a person can get wrong: each is refused with the exit code of the
/// README and a message in plain words that names it, and nothing raw from the input is echoed.
/// </summary>
[Collection(WindowedLanes.Second)]
public sealed class CommandLineFaultTests
{
    // {file} is an existing file, {folder} an existing folder, {binary} the game's own dll,
    // {script} a script that names an element the play scene does not have.
    [DisplayTheory]
    [InlineData(2, "--data: the folder is empty", "--data", "")]
    [InlineData(2, "--export-sounds: '{file}' is a file", "--export-sounds", "{file}")]
    [InlineData(2, "--step: '0,1' is not a number of seconds; write decimals with a point", "--step", "0,1")]
    [InlineData(2, "--frames: 'many' is not a positive whole number of frames.", "--frames", "many")]
    [InlineData(2, "--bench-frames: '1.5' is not a positive whole number of frames.", "--bench-frames", "1.5")]
    [InlineData(2, "--seed: 'lucky' is not a whole number", "--seed", "lucky")]
    [InlineData(2, "--fps: 'fast' is not a frame cap", "--fps", "fast")]
    [InlineData(2, "--frames: '\\u001B[31mred' is not", "--frames", "\u001b[31mred")]
    [InlineData(2, "Snacklift.dll line 1: not a text script", "--temp-save", "--script", "{binary}")]
    [InlineData(2, "bad-target.txt line 2: there is no UI element named 'btn_Nowhere' in the scene.", "--temp-save", "--script", "{script}")]
    [InlineData(8, "Could not write the screenshot {folder}: a folder has that name.", "--temp-save", "--frames", "2", "--screenshot", "{folder}")]
    [InlineData(8, "Could not write the screenshot {file}/shot.png", "--temp-save", "--frames", "2", "--screenshot", "{file}/shot.png")]
    public void A_bad_option_or_script_is_refused_with_its_exit_code_and_a_plain_message(int exitCode, string message, params string[] args)
    {
        using var folder = new TempFolder();
        var file = folder.File("notes.txt");
        File.WriteAllText(file, "not a folder");
        var script = folder.File("bad-target.txt");
        File.WriteAllText(script, "5 click btn_Girl\n8 click btn_Nowhere\n");
        string Fill(string text) => text.Replace("{file}", file).Replace("{folder}", folder.Path)
            .Replace("{binary}", GameProcess.Executable).Replace("{script}", script);

        var run = GameProcess.RunInSmallWindow([.. args.Select(Fill)]);

        string[] said = [.. run.Errors, .. run.Output];
        Assert.True(run.ExitCode == exitCode, run.ToString());
        Assert.Contains(said, line => line.Contains(Fill(message), StringComparison.Ordinal));
        Assert.DoesNotContain(said, line => line.Contains("System.", StringComparison.Ordinal));
        Assert.DoesNotContain(said, line => line.Any(c => char.IsControl(c) && c != '\t'));
        if (exitCode == 2)
        {
            Assert.DoesNotContain(said, line => line.StartsWith("First frame on screen", StringComparison.Ordinal));
        }
    }
}
