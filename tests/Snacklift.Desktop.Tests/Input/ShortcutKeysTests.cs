
namespace Snacklift.Desktop.Tests.Input;

/// <summary>The play scene's keyboard shortcuts, pressed by a script like a player's keys.</summary>
[Collection(WindowedLanes.First)]
public sealed class ShortcutKeysTests
{
    [DisplayFact]
    public void A_key_presses_its_button_only_where_a_tap_could_reach_it()
    {
        using var folder = new TempFolder();

        // Two presses of C under the open settings panel take nothing; the one after Escape converts.
        var script = new PlayScript(folder.Path)
            .Click(0.2, "btn_StartGame")
            .At(1.0, "key S")
            .At(1.5, "key C")
            .At(1.8, "key C")
            .At(2.2, "key Escape")
            .At(2.6, "key C")
            .At(3.0, "quit");

        var run = GameProcess.RunInSmallWindow("--temp-save", "--step", "0.05", "--script", script.Save("keys.txt"));

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(run.Output.Count(line => line == "Plimo -> ConvertCurrency") == 1, run.ToString());
    }
}
