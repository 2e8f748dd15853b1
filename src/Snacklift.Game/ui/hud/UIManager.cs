using Snacklift.Engine.Scene;
using Snacklift.Game.Data;
using Snacklift.Game.Ui.Menus;

namespace Snacklift.Game.Ui.Hud;

/// <summary>
/// The top of the user interface: at start-up it either shows character selection or lets play
/// begin at once; when play begins it shows and fills the HUD and starts the tutorial that is due.
/// </summary>
public sealed class UIManager : Component
{
    public Panel_CharacterSelection characterSelection = null!;

    /// <summary>The in-game HUD.</summary>
    public Panel_InGame inGame = null!;

    public Panel_Tutorial tutorial = null!;

    protected override void OnEnable() => EventManager.OnStartGame += Event_StartGame;

    protected override void OnDisable() => EventManager.OnStartGame -= Event_StartGame;

    // Runs after every component of the scene is enabled, so OnStartGame reaches all of them.
    protected override void Start()
    {
        characterSelection.SetActive(false);
        inGame.SetActive(false);
        tutorial.SetActive(false);
        if (IndividualLogic.IsCharacterSelectionCompleted())
        {
            EventManager.Call_StartGame();
        }
        else
        {
            characterSelection.SetActive(true);
        }
    }

    private void Event_StartGame()
    {
        characterSelection.SetActive(false);
        inGame.SetActive(true);
        inGame.SetUp();
        if (!IndividualLogic.Tutorial_Game_IsTutorialCompleted())
        {
            tutorial.StartGameTutorial();
        }
        else if (!IndividualLogic.Tutorial_Upgrade_IsTutorialCompleted())
        {
            tutorial.StarUpgradeTutorial();
        }
    }
}
