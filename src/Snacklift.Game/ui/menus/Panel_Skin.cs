using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Data;
using Snacklift.Game.Scene;
using Snacklift.Game.Settings;

namespace Snacklift.Game.Ui.Menus;

/// <summary>
/// The bag's skin page: the boy and the girl side by side, the one playing marked; pressing the
/// other switches to them as the character selection does (the select-character event, which the
/// eating loop follows and stores). Under each, a row of outfit colours, the one worn ringed;
/// picking one dresses that character at once and is stored.
/// </summary>
public sealed class Panel_Skin : Component
{
    public Button btn_Boy = null!;
    public Button btn_Girl = null!;
    public Image image_Boy = null!;
    public Image image_Girl = null!;
    public GameObject obj_BoyChosen = null!;
    public GameObject obj_GirlChosen = null!;

    /// <summary>The colour buttons, in palette order, and the ring shown round the one worn.</summary>
    public Button[] btn_BoyColours = [];
    public Button[] btn_GirlColours = [];
    public GameObject[] obj_BoyRings = [];
    public GameObject[] obj_GirlRings = [];

    /// <summary>The portrait of a character (0 the boy, 1 the girl) in a colour; the portraits shown as they are when null.</summary>
    public Func<int, int, Picture>? portraitOf;

    protected override void Start()
    {
        btn_Boy.onClick.AddListener(Click_Boy);
        btn_Girl.onClick.AddListener(Click_Girl);
        for (var i = 0; i < btn_BoyColours.Length; i++)
        {
            var colour = i;
            btn_BoyColours[i].onClick.AddListener(() => Click_Colour(0, colour));
        }

        for (var i = 0; i < btn_GirlColours.Length; i++)
        {
            var colour = i;
            btn_GirlColours[i].onClick.AddListener(() => Click_Colour(1, colour));
        }
    }

    protected override void OnEnable() => Refresh();

    /// <summary>Shows who plays and what each wears, from the store.</summary>
    public void Refresh()
    {
        var girl = DataManager.characterIndex != 0;
        obj_BoyChosen.SetActive(!girl);
        obj_GirlChosen.SetActive(girl);
        Rings(obj_BoyRings, Outfit.Of(0));
        Rings(obj_GirlRings, Outfit.Of(1));
        if (portraitOf is { } portrait)
        {
            image_Boy.Picture = portrait(0, Outfit.Of(0));
            image_Girl.Picture = portrait(1, Outfit.Of(1));
        }
    }

    private static void Rings(GameObject[] rings, int worn)
    {
        for (var i = 0; i < rings.Length; i++)
        {
            rings[i].SetActive(i == worn);
        }
    }

    private void Click_Boy() => Select(0);

    private void Click_Girl() => Select(1);

    private void Select(int character)
    {
        EventManager.Call_SelectCharacter(character);
        SoundManager.Play_Click();
        Refresh();
    }

    private void Click_Colour(int character, int colour)
    {
        Outfit.Choose(character, colour);
        SoundManager.Play_Click();
        Refresh();
    }
}
