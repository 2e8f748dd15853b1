using Snacklift.Engine.Audio;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Content.Scene;

/// <summary>
/// The resource template "Prefebs/SoundManager": a <see cref="SoundManager"/> with three sound
/// sources (click, swing, bite) and the two coin clips.
/// </summary>
public static class SoundManagerTemplate
{
    /// <summary>Volume (0..1) of the click, swing and bite.</summary>
    private const float ClickVolume = 0.8f;
    private const float SwingVolume = 0.55f;
    private const float EatingVolume = 0.9f;

    /// <summary>Registers the template, built from <paramref name="sounds"/> on first use.</summary>
    public static void Register(Runtime runtime, Func<GameSounds> sounds) =>
        runtime.Resources.Register(SoundManager.TemplatePath, () => Build(sounds()));

    /// <summary>The template object carrying the sound manager.</summary>
    public static GameObject Build(GameSounds sounds)
    {
        var template = GameObject.CreateTemplate("SoundManager");
        var soundManager = template.AddComponent<SoundManager>();
        soundManager.audioSource_Click = Source(template, "Click", sounds.Click, ClickVolume);
        soundManager.audioSource_Swing = Source(template, "Swing", sounds.Swing, SwingVolume);
        soundManager.audioSource_Eating = Source(template, "Eating", sounds.Eating, EatingVolume);
        soundManager.clip_Coin_1 = sounds.Coin1;
        soundManager.clip_Coin_2 = sounds.Coin2;
        return template;
    }

    private static AudioSource Source(GameObject template, string name, AudioClip clip, float volume)
    {
        var source = new GameObject(name, template.Transform).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        return source;
    }
}
