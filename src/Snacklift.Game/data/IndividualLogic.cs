using Snacklift.Engine.Storage;

namespace Snacklift.Game.Data;

/// <summary>
/// The game's one-time milestones and the sell multiplier's choice, all kept in the store so that
/// each milestone happens once per installation. Presence flags are keys whose existence is the
/// flag, written with 1.
/// </summary>
public static class IndividualLogic
{
    private const string CharacterSelectionKey = "checkpoint_characterselection";
    private const string GameTutorialCompleteKey = "tutorial_game_complete";
    private const string GameTutorialStepKey = "tutorial_currentstep";
    private const string UpgradeTutorialCompleteKey = "tutorial_upgrade_complete";
    private const string AutoClickKey = "autoclick_enable";
    private const string DoubleHandKey = "doublehand_enable";
    private const string TwoXMusclesKey = "2xmuscles_enable";
    private const string CurrentWeightKey = "brawnkid_currentweight";

    /// <summary>First weight index (0-based) at which each timed power is offered.</summary>
    private const int AutoClickWeight = 2;
    private const int DoubleHandWeight = 4;
    private const int TwoXMusclesWeight = 6;

    /// <summary>Sell offers start at this weight index.</summary>
    private const int SellOfferWeight = 3;

    /// <summary>The sell multipliers offered once each, in this order, before any other.</summary>
    private static readonly (string Key, int Multiplier)[] FirstSellOffers =
        [("2x_sell", 2), ("3x_sell", 3), ("4x_sell", 4), ("5x_sell", 5)];

    private static IKeyValueStore Store => GameRuntime.Current.Store;

    /// <summary>True once: the first time the weight index is 2 or more. The answer also unlocks the power.</summary>
    public static bool IsActivateAutoClick_FirstTime() => FirstTime(AutoClickKey, AutoClickWeight);

    /// <summary>True once: the first time the weight index is 4 or more. The answer also unlocks the power.</summary>
    public static bool IsActivateDoubleHand_FirstTime() => FirstTime(DoubleHandKey, DoubleHandWeight);

    /// <summary>True once: the first time the weight index is 6 or more. The answer also unlocks the power.</summary>
    public static bool IsActivate2xMuscles_FirstTime() => FirstTime(TwoXMusclesKey, TwoXMusclesWeight);

    /// <summary>
    /// The multiplier of the next sell offer, 1 meaning no offer this time (two chances in three,
    /// drawn on every call, and always below weight index 3). The first offers carry x2, x3, x4
    /// and x5 in that order; later ones x3, x4 or x5 at random.
    /// </summary>
    public static int Get_XX_MultipyValue()
    {
        var random = GameRuntime.Current.Random;
        if (random.Range(0, 3) < 2)
        {
            return 1;
        }

        if (Store.GetInt(CurrentWeightKey, 0) < SellOfferWeight)
        {
            return 1;
        }

        foreach (var (key, multiplier) in FirstSellOffers)
        {
            if (!Store.HasKey(key))
            {
                Store.SetInt(key, 1);
                return multiplier;
            }
        }

        return random.Range(3, 6);
    }

    public static bool IsCharacterSelectionCompleted() => Store.HasKey(CharacterSelectionKey);

    public static void SetCharacterSelectionCompleted() => Store.SetInt(CharacterSelectionKey, 1);

    public static bool Tutorial_Game_IsTutorialCompleted() => Store.HasKey(GameTutorialCompleteKey);

    public static void Tutorial_Game_SetTutorialCompleted() => Store.SetInt(GameTutorialCompleteKey, 1);

    /// <summary>The step (1 to 3) at which the first-play tutorial resumes; 1 when absent.</summary>
    public static int Tutorial_Game_GetCurrentStep() => Store.GetInt(GameTutorialStepKey, 1);

    public static void Tutorial_Game_SetCurrentStep(int value) => Store.SetInt(GameTutorialStepKey, value);

    public static bool Tutorial_Upgrade_IsTutorialCompleted() => Store.HasKey(UpgradeTutorialCompleteKey);

    public static void Tutorial_Upgrade_SetTutorialCompleted() => Store.SetInt(UpgradeTutorialCompleteKey, 1);

    private static bool FirstTime(string key, int threshold)
    {
        if (Store.GetInt(key, 0) == 1 || Store.GetInt(CurrentWeightKey, 0) < threshold)
        {
            return false;
        }

        Store.SetInt(key, 1);
        return true;
    }
}
