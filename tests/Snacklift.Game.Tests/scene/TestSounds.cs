using Snacklift.Engine.Audio;
using Snacklift.Game.Content.Scene;

namespace Snacklift.Game.Tests.Scene;

/// <summary>Five short, distinct clips standing in for the game's sounds.</summary>
internal static class TestSounds
{
    public static GameSounds Make() => new(Clip("click"), Clip("swing"), Clip("eating"), Clip("coin1"), Clip("coin2"));

    private static AudioClip Clip(string name) => new(name, 8000, 1, new float[800]);
}
