using Snacklift.Engine.Audio;

namespace Snacklift.Game.Content.Audio;

/// <summary>
/// The game's sounds, synthesized by code on first use: float PCM, 44.1 kHz, mono, normalized,
/// starting and ending in silence. The same clip object is handed out every time.
/// </summary>
public static class SoundBank
{
    /// <summary>Samples per second of every clip.</summary>
    public const int SampleRate = 44100;

    private static readonly Lazy<AudioClip> ClickClip = new(() => SoundRecipes.Click(SampleRate));
    private static readonly Lazy<AudioClip> SwingClip = new(() => SoundRecipes.Swing(SampleRate));
    private static readonly Lazy<AudioClip> EatingClip = new(() => SoundRecipes.Eating(SampleRate));
    private static readonly Lazy<AudioClip> Coin1Clip = new(() => SoundRecipes.Coin1(SampleRate));
    private static readonly Lazy<AudioClip> Coin2Clip = new(() => SoundRecipes.Coin2(SampleRate));

    /// <summary>A soft, short pop for buttons (about 0.06 s).</summary>
    public static AudioClip Click => ClickClip.Value;

    /// <summary>A whoosh for a lift (about 0.4 s).</summary>
    public static AudioClip Swing => SwingClip.Value;

    /// <summary>A crunchy bite with a "nom" (about 0.35 s).</summary>
    public static AudioClip Eating => EatingClip.Value;

    /// <summary>A bright coin ping, played in a quick run when a coin burst starts (about 0.3 s).</summary>
    public static AudioClip Coin1 => Coin1Clip.Value;

    /// <summary>A softer two-note chime when coins arrive (about 0.45 s).</summary>
    public static AudioClip Coin2 => Coin2Clip.Value;

    /// <summary>All five, for exporting and checking.</summary>
    public static IReadOnlyList<AudioClip> All => [Click, Swing, Eating, Coin1, Coin2];
}
