using Snacklift.Game.Data;
using Snacklift.Game.Saves;

namespace Snacklift.Game.Settings;

/// <summary>
/// The master volume, stored under <see cref="OwnKeys.Volume"/>: how loud the game plays while its
/// sound is on. The sound toggle (the game's own key) still mutes: the global volume is this level
/// while sound is on and 0 while it is off.
/// </summary>
public static class Volume
{
    /// <summary>One press of − or + moves the level this much.</summary>
    public const float Step = 0.1f;

    /// <summary>The level, 0 to 1; 1 when never set.</summary>
    public static float Level
    {
        get
        {
            var level = GameRuntime.Current.Store.GetFloat(OwnKeys.Volume, 1f);
            return float.IsFinite(level) ? Math.Clamp(level, 0f, 1f) : 1f;
        }

        set
        {
            // Whole tenths, so steps from any level land on the marks the slider shows.
            var level = MathF.Round(Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f) * 100f) / 100f;
            GameRuntime.Current.Store.SetFloat(OwnKeys.Volume, level);
            Apply();
        }
    }

    /// <summary>
    /// Moves the level by <paramref name="steps"/> steps to the nearest tenth. A step up while the sound
    /// is off turns it on, so + always makes the game audible.
    /// </summary>
    public static void StepBy(int steps)
    {
        Level = MathF.Round((Level * 10f) + steps) / 10f;
        if (steps > 0 && !DataManager.isSound)
        {
            DataManager.isSound = true;
        }
    }

    /// <summary>The global volume from the level and the sound toggle.</summary>
    public static void Apply() => GameRuntime.Current.Audio.GlobalVolume = DataManager.isSound ? Level : 0f;
}
