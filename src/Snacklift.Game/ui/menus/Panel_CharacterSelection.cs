using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Data;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Ui.Menus;

/// <summary>
/// The first-start panel: pick the boy or the girl, type a name, start. It keeps no choice of its
/// own: the play scene shows and stores the character on <c>OnSelectCharacter</c>.
/// </summary>
public sealed class Panel_CharacterSelection : Component
{
    /// <summary>The name stored when the field is left empty.</summary>
    public const string DefaultPlayerName = "Player";

    public Button btn_Boy = null!;
    public Button btn_Girl = null!;
    public Button btn_StartGame = null!;

    /// <summary>The player's name; its character limit and refusal of control characters are the field's own.</summary>
    public TextInput inputField_PlayerName = null!;

    public void SetActive(bool value) => GameObject.SetActive(value);

    protected override void Start()
    {
        btn_Boy.onClick.AddListener(Click_Boy);
        btn_Girl.onClick.AddListener(Click_Girl);
        btn_StartGame.onClick.AddListener(Click_StartGame);
    }

    private void Click_Boy()
    {
        EventManager.Call_SelectCharacter(0);
        SoundManager.Play_Click();
    }

    private void Click_Girl()
    {
        EventManager.Call_SelectCharacter(1);
        SoundManager.Play_Click();
    }

    // Stored as typed: no trimming. No sound.
    private void Click_StartGame()
    {
        var name = inputField_PlayerName?.Text;
        DataManager.playerName = string.IsNullOrEmpty(name) ? DefaultPlayerName : name;
        EventManager.Call_StartGame();
        IndividualLogic.SetCharacterSelectionCompleted();
    }
}
