namespace Snacklift.Desktop.Tests.Audio;

/// <summary>Sounds can be checked without a sound card: --export-sounds writes every clip of a scene as a WAV file.</summary>
public sealed class SoundExportTests
{
    [Fact]
    public void The_gallery_sounds_are_written_as_16_bit_wav_files_of_their_length()
    {
        using var folder = new TempFolder();

        var run = GameProcess.RunHeadless("--scene", "gallery", "--export-sounds", folder.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        var coin = File.ReadAllBytes(folder.File("gallery-coin.wav"));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(coin, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(coin, 8, 4));
        Assert.Equal(44100, BitConverter.ToInt32(coin, 24));
        Assert.Equal(16, BitConverter.ToInt16(coin, 34));
        var samples = BitConverter.ToInt32(coin, 40) / 2;
        Assert.InRange(samples / 44100.0, 0.44, 0.46);

        // Not silence: the chime reaches a good part of full scale.
        var peak = Enumerable.Range(0, samples).Max(i => Math.Abs((int)BitConverter.ToInt16(coin, 44 + (i * 2))));
        Assert.True(peak > short.MaxValue / 4, $"peak {peak}");
        Assert.True(File.Exists(folder.File("gallery-click.wav")));
    }
}
