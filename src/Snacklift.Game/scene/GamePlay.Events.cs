/*
 * Connects the eating loop to the game's events: while the component is enabled, each event it
 * listens to is turned into a change of animation, model, text, particles or size. The handlers
 * keep little of their own and work on state shared with the growth code, chiefly the current
 * character, the bite count and the catch-up factor. A conversion resets that state, and the next
 * bites grow from it.
 */
using System.Numerics;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Scene;

public sealed partial class GamePlay
{
    protected override void OnEnable()
    {
        EventManager.OnStartEatTimer += Event_StartEatTimer;
        EventManager.OnActivetePower_AutoClick += Event_OnActivatePower_AutoClick;
        EventManager.OnDeActivetePower_AutoClick += Event_OnDeActivatePower_AutoClick;
        EventManager.OnWeightCurrencyChanged += Event_OnWeightChanged;
        EventManager.OnSelectCharacter += Event_SelectCharacter;
        EventManager.OnStartGame += Event_StartGame;
        EventManager.OnActiveteHeadPower += Event_ActiveHeadPower;
        EventManager.OnDeActiveteHeadPower += Event_DeActiveHeadPower;
        EventManager.OnCurrencyConverted += Event_CurrentConvert;
        EventManager.OnWeightUpgrade += Event_OnWeightUpgrade;
        EventManager.OnActivetePower_2xMuscles += Event_ActivatePower_2xMuscles;
        EventManager.OnDeActivetePower_2xMuscles += Event_DeActivatePower_2xMuscles;
    }

    /// <summary>
    /// Mirrors OnEnable line for line: a handler left subscribed would still run while disabled,
    /// and would run twice per event after the next enable.
    /// </summary>
    protected override void OnDisable()
    {
        EventManager.OnStartEatTimer -= Event_StartEatTimer;
        EventManager.OnActivetePower_AutoClick -= Event_OnActivatePower_AutoClick;
        EventManager.OnDeActivetePower_AutoClick -= Event_OnDeActivatePower_AutoClick;
        EventManager.OnWeightCurrencyChanged -= Event_OnWeightChanged;
        EventManager.OnSelectCharacter -= Event_SelectCharacter;
        EventManager.OnStartGame -= Event_StartGame;
        EventManager.OnActiveteHeadPower -= Event_ActiveHeadPower;
        EventManager.OnDeActiveteHeadPower -= Event_DeActiveHeadPower;
        EventManager.OnCurrencyConverted -= Event_CurrentConvert;
        EventManager.OnWeightUpgrade -= Event_OnWeightUpgrade;
        EventManager.OnActivetePower_2xMuscles -= Event_ActivatePower_2xMuscles;
        EventManager.OnDeActivetePower_2xMuscles -= Event_DeActivatePower_2xMuscles;
    }

    private void Event_StartEatTimer()
    {
        // The power is read as each eat starts, so a change during an eat shows from the next one.
        if (GameManager.isActivePower_DoubleHand)
        {
            PlayAnimation_TwoHand();
        }
        else
        {
            PlayAnimation_OneHand();
        }
    }

    private void Event_OnActivatePower_AutoClick() => obj_AutoClick.SetActive(true);

    private void Event_OnDeActivatePower_AutoClick() => obj_AutoClick.SetActive(false);

    private void Event_OnWeightChanged(long value)
    {
        // A value below 1 leaves the last text standing.
        if (value >= 1)
        {
            SetWeightText(value);
        }
    }

    private void Event_SelectCharacter(int value)
    {
        // Both are deselected first, so just one character reacts to animation events whatever was
        // chosen before. Any value but 0 picks the girl.
        boyCharacter.Deselect();
        girlCharacter.Deselect();
        currentCharacter = value != 0 ? girlCharacter : boyCharacter;
        currentCharacter.Select();
        DataManager.characterIndex = value;
    }

    private void Event_StartGame() => SetPlayerName();

    private void Event_ActiveHeadPower(HeadPowerType headPowerType)
    {
        if (headPowerType == HeadPowerType.Autoclick5x)
        {
            obj_5xAutoClick.SetActive(true);
        }
    }

    private void Event_DeActiveHeadPower(HeadPowerType headPowerType)
    {
        if (headPowerType == HeadPowerType.Autoclick5x)
        {
            obj_5xAutoClick.SetActive(false);
        }
    }

    /// <summary>A conversion: the size reached becomes the catch-up factor and the target goes back to 1.</summary>
    private void Event_CurrentConvert()
    {
        // Taken before the size goes back to 1. With 10 reached, the catch-up step is 10 × 0.2 ÷ 1
        // = 2 on the first bite and 1 on the second, until the weight's own step is as large.
        highScaleFactor = characterCurrentScale.X;
        // The next bite raises this to 1 before dividing by it.
        eatCount = 0;
        EaseTowards(Vector3.One);
        scoreManager.SetScore(Vector3.One);
        // Stores size, factor and count together, so it comes after all three are set.
        SaveCharacterScale();
        camPivot.LocalScale = Vector3.One;
        currentCharacter.SetCharacterSizeToStart();
    }

    private void Event_OnWeightUpgrade() => particleSystem_WeightUpgrade.Play();

    private void Event_ActivatePower_2xMuscles() => particleSystem_2xFat.Play();

    private void Event_DeActivatePower_2xMuscles() => particleSystem_2xFat.Stop();
}
