/*
 * Checks the commands that playing a source or a one-shot issues, and when a source stops counting
 * as playing.
 */
using Snacklift.Engine.Audio;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    [Fact]
    public void Playing_again_restarts_the_source_and_one_shots_overlap()
    {
        var runtime = TestRuntime.Create();
        // 800 mono samples at 8000 Hz last 0.1 s, or 6.4 frames, so the eight steps below outlast
        // the clip.
        var clip = new AudioClip("click", 8000, 1, new float[800]);
        var source = new GameObject("sound").AddComponent<AudioSource>();
        source.Clip = clip;
        var issued = new List<AudioCommand>();
        runtime.Audio.CommandIssued += issued.Add;

        source.Play();
        runtime.Step(TestRuntime.Step64);
        Assert.True(source.IsPlaying);
        source.Play();
        runtime.Audio.PlayOneShot(clip, default, 0.7f);
        runtime.Audio.PlayOneShot(clip, default, 2f);

        Assert.Equal([AudioCommandKind.PlaySource, AudioCommandKind.PlaySource, AudioCommandKind.OneShot, AudioCommandKind.OneShot], issued.Select(c => c.Kind));
        // One fewer than the event reported: the first play was before the step, which emptied
        // this list.
        Assert.Equal(3, runtime.Audio.Commands.Count);
        // The requested volume of 2 is limited to 1.
        Assert.Equal(1f, issued[^1].Volume);
        runtime.Step(TestRuntime.Step64, 8);
        Assert.False(source.IsPlaying);
    }
}
