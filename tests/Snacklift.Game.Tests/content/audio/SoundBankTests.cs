/*
 * Checks the generated sound clips by measuring their samples. The clips come from SoundBank, and
 * some tests call SoundRecipes directly to compare a fresh clip with the stored one or to use
 * another sample rate. Pitch and Rms turn samples into a frequency and a loudness for the
 * assertions. The last test writes each clip as a wave file into the run folder for listening.
 */
using Snacklift.Engine.Audio;
using Snacklift.Game.Content.Audio;
using Xunit.Abstractions;

namespace Snacklift.Game.Tests.Content.Audio;

public sealed class SoundBankTests(ITestOutputHelper output)
{
    /// <summary>
    /// Name, then the shortest and longest length allowed, in seconds.
    /// </summary>
    public static TheoryData<string, double, double> Clips => new()
    {
        { "click", 0.03, 0.1 },
        { "swing", 0.25, 0.6 },
        { "eating", 0.2, 0.5 },
        { "coin-1", 0.15, 0.45 },
        { "coin-2", 0.3, 0.6 },
    };

    /// <summary>
    /// Single throws when the name is missing or used twice.
    /// </summary>
    private static AudioClip Named(string name) => SoundBank.All.Single(c => c.Name == name);

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_is_short_mono_normalized_and_silent_at_both_ends(string name, double shortest, double longest)
    {
        var clip = Named(name);
        var samples = clip.Samples;

        Assert.Equal((SoundBank.SampleRate, 1), (clip.SampleRate, clip.Channels));
        Assert.InRange(clip.Length, shortest, longest);
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        var peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 0.95f);
        Assert.True(Rms(samples) > 0.03, $"{name} is almost silent.");
        // A mean near zero shows that the wave is centred and carries no constant offset.
        Assert.InRange(samples.Average(s => (double)s), -0.002, 0.002);
        // A clip that starts or ends away from zero would make an audible click.
        Assert.All(samples[..4], s => Assert.InRange(s, -0.01f, 0.01f));
        Assert.All(samples[^4..], s => Assert.InRange(s, -0.01f, 0.01f));
    }

    [Theory]
    [InlineData("coin-1", 2093)]
    [InlineData("coin-2", 1540)]
    [InlineData("click", 600)]
    public void A_tone_rings_near_its_pitch(string name, double hertz)
    {
        var clip = Named(name);

        // The range is wide because counting crossings is only an estimate: for 2093 Hz it runs
        // from about 1570 to 2721.
        Assert.InRange(Pitch(clip), hertz * 0.75, hertz * 1.3);
    }

    [Fact]
    public void The_swing_swells_then_fades()
    {
        var samples = Named("swing").Samples;
        // Integer division, so up to nine samples at the end are left out.
        var tenth = samples.Length / 10;
        var loudness = Enumerable.Range(0, 10).Select(k => Rms(samples.AsSpan(k * tenth, tenth))).ToArray();
        var loudest = Array.IndexOf(loudness, loudness.Max());

        Assert.InRange(loudest, 2, 6);
        Assert.True(loudness[0] < loudness[loudest] / 2 && loudness[9] < loudness[loudest] / 2);
    }

    [Theory]
    [InlineData("coin-1", 2093)]
    [InlineData("coin-2", 1540)]
    public void A_recipe_made_at_half_the_rate_lasts_as_long_and_rings_as_high(string name, double hertz)
    {
        var bank = Named(name);
        var half = name == "coin-1" ? SoundRecipes.Coin1(SoundBank.SampleRate / 2) : SoundRecipes.Coin2(SoundBank.SampleRate / 2);

        Assert.Equal(SoundBank.SampleRate / 2, half.SampleRate);
        // A recipe that ignored the rate and made a fixed number of samples would last twice as
        // long here and ring an octave lower.
        Assert.Equal(bank.Length, half.Length, 2);
        Assert.InRange(Pitch(half), hertz * 0.75, hertz * 1.3);
    }

    [Fact]
    public void The_bank_keeps_one_clip_of_each_sound_the_same_every_run_and_no_two_sound_alike()
    {
        Assert.Same(SoundBank.Eating, SoundBank.Eating);
        Assert.Equal(SoundBank.Swing.Samples, SoundRecipes.Swing(SoundBank.SampleRate).Samples);
        Assert.Equal(["click", "swing", "eating", "coin-1", "coin-2"], SoundBank.All.Select(c => c.Name));
        // Skipping i + 1 clips gives each pair once and never a clip with itself: 10 pairs for
        // five clips.
        foreach (var (a, b) in SoundBank.All.SelectMany((a, i) => SoundBank.All.Skip(i + 1).Select(b => (a, b))))
        {
            Assert.False(a.Samples.AsSpan().SequenceEqual(b.Samples), $"{a.Name} and {b.Name} are the same sound.");
        }
    }

    [Fact]
    public void Every_clip_can_be_written_as_a_wave_file_to_listen_to()
    {
        var folder = RunFolder.Sub("sounds");
        foreach (var clip in SoundBank.All)
        {
            var path = Path.Combine(folder, clip.Name + ".wav");
            // The inner block closes the file, so its full length is on disk before it is
            // measured.
            using (var file = File.Create(path))
            {
                WaveEncoder.Write(clip, file);
            }

            // A 44-byte header, then two bytes for each sample.
            Assert.Equal(44 + (clip.Samples.Length * 2), new FileInfo(path).Length);
            output.WriteLine($"{clip.Name}: {clip.Length:0.000} s, peak {clip.Samples.Max(MathF.Abs):0.00}, rms {Rms(clip.Samples):0.000} -> {path}");
        }
    }

    /// <summary>The pitch in hertz from the zero crossings over the loud first tenth of a second: two per cycle.</summary>
    private static double Pitch(AudioClip clip)
    {
        var samples = clip.Samples;
        var window = Math.Min(samples.Length, clip.SampleRate / 10);
        var crossings = 0;
        for (var i = 1; i < window; i++)
        {
            // A step onto an exact zero is not counted, only the step off it, so 0.2, 0, -0.1 is
            // one crossing and not two.
            if (Math.Sign(samples[i]) != Math.Sign(samples[i - 1]) && samples[i] != 0)
            {
                crossings++;
            }
        }

        // For example, 400 crossings in 0.1 s are 200 cycles, or 2000 Hz.
        return crossings / 2.0 / (window / (double)clip.SampleRate);
    }

    private static double Rms(ReadOnlySpan<float> samples)
    {
        // Dividing by at least 1 makes an empty span give 0 instead of NaN.
        var sum = 0.0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return Math.Sqrt(sum / Math.Max(1, samples.Length));
    }
}
