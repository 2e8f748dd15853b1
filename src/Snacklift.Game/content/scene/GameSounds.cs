using Snacklift.Engine.Audio;

namespace Snacklift.Game.Content.Scene;

/// <summary>The five sounds of the game, as the sound manager's template carries them.</summary>
public sealed record GameSounds(AudioClip Click, AudioClip Swing, AudioClip Eating, AudioClip Coin1, AudioClip Coin2)
{
    /// <summary>Every clip, for exporting them.</summary>
    public IEnumerable<AudioClip> All => [Click, Swing, Eating, Coin1, Coin2];
}
