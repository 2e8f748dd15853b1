namespace Snacklift.Desktop.Tests.Input;

/// <summary>
/// The game in a real window, played with real X input events (the mouse and keys as a player's
/// devices make them), on the wall clock at 60 frames a second.
/// </summary>
[Collection(WindowedLanes.First)]
public sealed class XInputTests
{
    private const string Convert = "Plimo -> ConvertCurrency";

    /// <summary>The convert button's middle in the 540 × 960 window: (540, 1760) of the HUD's 1080 × 1920.</summary>
    private const int ConvertX = 270;
    private const int ConvertY = 880;

    [XInputFact]
    public void Every_click_counts_however_quick_and_however_many_come_between_two_frames()
    {
        using var folder = new TempFolder();
        SaveFile.Write(folder.Path, store =>
        {
            store.SetInt("checkpoint_characterselection", 1);
            store.SetInt("tutorial_game_complete", 1);
            store.SetInt("tutorial_upgrade_complete", 1);
            store.SetString("weight_currency", "500");
        });
        using var x = XInput.Start();
        const long frames = 900;
        var shot = folder.File("x-input-after-clicks.png");
        using var game = RunningGame.StartOn(x.Display, "--data", folder.Path, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot);
        Assert.True(game.WaitForLines("Scene play loaded.", 1, frames), game.ToString());
        var window = x.GameWindow();
        x.MoveTo(window, ConvertX, ConvertY);

        // A click is a press and a release sent at once: both come between two frames. Then three
        // clicks a millisecond apart, as fast as a touchpad's taps can come.
        x.Run("click", "1");
        x.Run("click", "1");
        x.Run("click", "--repeat", "3", "--delay", "1", "1");
        Assert.True(game.WaitForLines(Convert, 5, frames), game.ToString());

        // Taps of C, each pressed and released at once. (Two taps of one key in the same frame
        // count once: the keys' model has a press or none per key and frame.)
        for (var tap = 1; tap <= 3; tap++)
        {
            x.Run("key", "c");
            Assert.True(game.WaitForLines(Convert, 5 + tap, frames), $"tap {tap} of C:\n{game}");
        }

        // C held across a frame, then released and tapped again at once: the release and the new
        // tap come between the same two frames, and the tap still counts.
        x.Run("keydown", "c");
        Assert.True(game.WaitForLines(Convert, 9, frames), $"C held:\n{game}");
        x.Run("keyup", "c", "key", "c");
        Assert.True(game.WaitForLines(Convert, 10, frames), $"C released and tapped again:\n{game}");

        Assert.Equal(0, game.WaitForExit(frames));
        Assert.Equal(10, game.Output.Count(line => line == Convert));
        // The 500 and what the lifts earned between the clicks.
        Assert.InRange(SaveFile.Read(folder.Path, store => long.Parse(store.GetString("money_currency", "0"), System.Globalization.CultureInfo.InvariantCulture)), 500, 530);
        new PlayScript(folder.Path) { Shots = { ["x-input-after-clicks"] = shot } }.KeepShots();
    }
}
