using Snacklift.Engine.Storage;

namespace Snacklift.Game.Data;

public sealed partial class DataManager
{
    private const string VibrationKey = "brawnkid_vibration";
    private const string SoundKey = "zelbrook_sound";
    private const string CurrentWeightKey = "brawnkid_currentweight";
    private const string LastUnlockWeightKey = "brawnkid_lastUnlockweight";
    private const string CurrentLiftTimeKey = "brawnkid_currentlifttime";
    private const string CurrentEarningKey = "brawnkid_currentearning";
    private const string AutoClickEnableKey = "autoclick_enable";
    private const string DoubleHandEnableKey = "doublehand_enable";
    private const string TwoXMusclesEnableKey = "2xmuscles_enable";
    private const string PlayerNameKey = "player_name";
    private const string CharacterIndexKey = "character_index";

    private static IKeyValueStore Store => GameRuntime.Current.Store;

    /// <summary>The vibration setting (on when absent). A get also refreshes <see cref="_IsVibration"/>.</summary>
    public static bool isVibration
    {
        get => _IsVibration = Store.GetInt(VibrationKey, 1) == 1;
        set
        {
            Store.SetInt(VibrationKey, value ? 1 : 0);
            _IsVibration = value;
        }
    }

    /// <summary>The vibration setting as last read or written through <see cref="isVibration"/>.</summary>
    public static bool _IsVibration
    {
        get => State.IsVibration;
        private set => State.IsVibration = value;
    }

    /// <summary>The sound setting (on when absent). A set also sets the global volume to the master volume (on) or 0 (off).</summary>
    public static bool isSound
    {
        get => Store.GetInt(SoundKey, 1) == 1;
        set
        {
            Store.SetInt(SoundKey, value ? 1 : 0);
            ApplySoundVolume(value);
        }
    }

    /// <summary>The weight index in use (0-based).</summary>
    public static int currentWeight
    {
        get => Store.GetInt(CurrentWeightKey, 0);
        set => Store.SetInt(CurrentWeightKey, value);
    }

    /// <summary>The highest weight index bought so far (0-based).</summary>
    public static int lastUnlockWeight
    {
        get => Store.GetInt(LastUnlockWeightKey, 0);
        set => Store.SetInt(LastUnlockWeightKey, value);
    }

    /// <summary>The lift-time level (0-based).</summary>
    public static int currentLiftTime
    {
        get => Store.GetInt(CurrentLiftTimeKey, 0);
        set => Store.SetInt(CurrentLiftTimeKey, value);
    }

    /// <summary>The earning level (0-based).</summary>
    public static int currentEarning
    {
        get => Store.GetInt(CurrentEarningKey, 0);
        set => Store.SetInt(CurrentEarningKey, value);
    }

    /// <summary>The AutoClick power has been unlocked.</summary>
    public static bool isAutoClick_Enable
    {
        get => Store.GetInt(AutoClickEnableKey, 0) == 1;
        set => Store.SetInt(AutoClickEnableKey, value ? 1 : 0);
    }

    /// <summary>The DoubleHand power has been unlocked.</summary>
    public static bool isDoubleHand_Enable
    {
        get => Store.GetInt(DoubleHandEnableKey, 0) == 1;
        set => Store.SetInt(DoubleHandEnableKey, value ? 1 : 0);
    }

    /// <summary>The 2xMuscles power has been unlocked.</summary>
    public static bool is2xMuscles_Enable
    {
        get => Store.GetInt(TwoXMusclesEnableKey, 0) == 1;
        set => Store.SetInt(TwoXMusclesEnableKey, value ? 1 : 0);
    }

    /// <summary>The name typed at character selection; empty when absent.</summary>
    public static string playerName
    {
        get => Store.GetString(PlayerNameKey, "");
        set => Store.SetString(PlayerNameKey, value);
    }

    /// <summary>The chosen character: 0 the boy, any other value the girl.</summary>
    public static int characterIndex
    {
        get => Store.GetInt(CharacterIndexKey, 0);
        set => Store.SetInt(CharacterIndexKey, value);
    }

    /// <summary>On plays at the master volume the settings' slider sets (1 until it is moved), off is silent.</summary>
    private static void ApplySoundVolume(bool on) => GameRuntime.Current.Audio.GlobalVolume = on ? Settings.Volume.Level : 0f;
}
