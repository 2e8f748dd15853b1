using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;

namespace Snacklift.Game.Ui.Menus;

/// <summary>The settings' two pages, the game's settings and the saves, behind two tabs; the panel opens on the first.</summary>
public sealed class Setting_Pages : Component
{
    public Button btn_Game = null!;
    public Button btn_Saves = null!;
    public GameObject panel_Game = null!;
    public GameObject panel_Saves = null!;

    protected override void Start()
    {
        btn_Game.onClick.AddListener(Click_Game);
        btn_Saves.onClick.AddListener(Click_Saves);
    }

    protected override void OnEnable() => Show(saves: false);

    private void Click_Game() => Show(saves: false);

    private void Click_Saves() => Show(saves: true);

    private void Show(bool saves)
    {
        panel_Game.SetActive(!saves);
        panel_Saves.SetActive(saves);
    }
}
