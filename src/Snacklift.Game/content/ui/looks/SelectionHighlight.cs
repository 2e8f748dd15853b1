using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Game.Data;

namespace Snacklift.Game.Content.Ui.Looks;

/// <summary>Marks the chosen character's card: the one stored, then each choice as it is made.</summary>
public sealed class SelectionHighlight : Component
{
    /// <summary>The cards, boy first (index 0), then girl.</summary>
    public Transform[] cards = [];

    /// <summary>The glow behind each card that marks it chosen.</summary>
    public GameObject[] frames = [];

    /// <summary>The badge on each card that marks it chosen.</summary>
    public GameObject[] badges = [];

    /// <summary>The chosen card's size, relative to the others.</summary>
    public float chosenScale = 1.04f;

    protected override void OnEnable()
    {
        EventManager.OnSelectCharacter += Show;
        Show(DataManager.characterIndex);
    }

    protected override void OnDisable() => EventManager.OnSelectCharacter -= Show;

    private void Show(int character)
    {
        // As the play scene reads it: 0 the boy, anything else the girl.
        var chosen = character == 0 ? 0 : 1;
        for (var i = 0; i < cards.Length; i++)
        {
            frames[i].SetActive(i == chosen);
            badges[i].SetActive(i == chosen);
            cards[i].LocalScale = i == chosen ? new Vector3(chosenScale, chosenScale, 1f) : Vector3.One;
        }
    }
}
