using Snacklift.Game.Content.Audio;

namespace Snacklift.Game.Content.Scene;

/// <summary>The game's five sounds from the sound bank.</summary>
internal static class PlaySounds
{
    public static GameSounds Load() => new(SoundBank.Click, SoundBank.Swing, SoundBank.Eating, SoundBank.Coin1, SoundBank.Coin2);
}
