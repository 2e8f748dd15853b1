using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Data;
using Snacklift.Game.Saves;
using Snacklift.Game.Settings;
using Snacklift.Game.Ui.Hud;

namespace Snacklift.Game.Content.Ui;

/// <summary>
/// Builds the whole user interface of the play scene, every field wired: the HUD canvas (bars,
/// cards, buttons, the tap area behind them, the coin burst), the menus canvas (upgrade, bag,
/// settings, character selection) and the tutorial canvas over both. The UI manager decides at
/// its start what shows first.
/// </summary>
public static class HudBuilder
{
    /// <summary>The menus draw over the HUD and take the pointer first.</summary>
    public const int MenuOrder = Canvas.HudOrder + 10;

    /// <summary>The tutorial's hand draws over the menus (it points inside the upgrade panel) and takes no presses.</summary>
    public const int TutorialOrder = Canvas.HudOrder + 20;

    /// <summary>
    /// Builds the interface under <paramref name="parent"/> (the scene's root when null), with the
    /// developer panel shown when <paramref name="developer"/> is true. The weight table and
    /// <see cref="DataManager.foodIcons"/> must be ready (the bag gets a row per weight).
    /// </summary>
    /// <exception cref="InvalidOperationException">There are fewer food icons than weights.</exception>
    public static Hud Build(Transform? parent = null, bool developer = false)
    {
        var runtime = parent?.GameObject.Runtime ?? GameRuntime.Current;
        Hud? hud = null;

        // Held back until every field is wired, so no component sees a half-built HUD.
        runtime.Build(() => hud = BuildAll(parent, developer));
        return hud!;
    }

    private static Hud BuildAll(Transform? parent, bool developer)
    {
        var rows = BagRows();
        var hudCanvas = MakeCanvas("Canvas_HUD", parent, Canvas.HudOrder);
        var menuCanvas = MakeCanvas("Canvas_Menus", parent, MenuOrder);
        var tutorialCanvas = MakeCanvas("Canvas_Tutorial", parent, TutorialOrder);

        var inGameRoot = UiBuilder.AddElement("Panel_InGame", hudCanvas.Transform);
        inGameRoot.Stretch();
        var inGame = inGameRoot.GameObject.AddComponent<Panel_InGame>();

        // First child: behind everything, so a press anywhere else on the scene is a tap.
        var tap = UiBuilder.AddPanel(HudNames.Tap, inGameRoot, Color.Clear);
        tap.RectTransform.Stretch();
        inGame.btn_Tap = tap.GameObject.AddComponent<Button>();

        var coinEnd = TopBarLayout.Build(inGame, inGameRoot);
        PowerColumnLayout.Build(inGame, inGameRoot);
        SellOfferLayout.Build(inGame, inGameRoot);
        var headPower = HeadPowerLayout.Build(inGameRoot);
        WeightCardsLayout.Build(inGame, inGameRoot);
        BottomRowLayout.Build(inGame, inGameRoot);
        var test = TestPanelLayout.Build(inGameRoot, developer);
        CoinBurstLayout.Build(inGame, inGameRoot, coinEnd);
        inGameRoot.GameObject.SetActive(false);

        inGame.upgrade = UpgradePanelLayout.Build(menuCanvas.Transform);
        inGame.bag = BagPanelLayout.Build(menuCanvas.Transform, rows);
        var keeper = new GameObject("SaveKeeper", parent).AddComponent<SaveKeeper>();
        inGame.setting = SettingPanelLayout.Build(menuCanvas.Transform, keeper);
        var selection = CharacterSelectionLayout.Build(menuCanvas.Transform, SelectionPortraits.Boy, SelectionPortraits.Girl);
        var tutorial = TutorialLayout.Build(tutorialCanvas.Transform, inGame);
        VolumeBadge(menuCanvas);

        // Made last, so it starts after everything it shows and hides.
        var uiManager = hudCanvas.GameObject.AddComponent<UIManager>();
        uiManager.characterSelection = selection;
        uiManager.inGame = inGame;
        uiManager.tutorial = tutorial;
        return new Hud(uiManager, inGame, tutorial, selection, test, headPower) { Saves = keeper };
    }

    /// <summary>The badge the − and + keys show the volume on, over the menus, taking no presses.</summary>
    private static void VolumeBadge(Canvas menuCanvas)
    {
        var pill = HudStyle.Pill("VolumeBadge", menuCanvas.Transform);
        pill.RaycastTarget = false;
        pill.RectTransform.Place(0.5f, 0, 0, 200, 420, 96);
        var text = HudStyle.Title("Text", pill.Transform, "", 44);
        text.RectTransform.Stretch(20, 4, 20, 8);
        var keys = menuCanvas.GameObject.AddComponent<VolumeKeys>();
        keys.badge = pill.GameObject;
        keys.text_Badge = text;
    }

    private static Canvas MakeCanvas(string name, Transform? parent, int order) => Canvas.AddTo(GameObject.CreateUi(name, parent), order);

    /// <summary>A bag row per weight, each with its icon.</summary>
    private static int BagRows()
    {
        var dataManager = DataManager.Instance;
        var weights = dataManager.root_WeightData.WeightData.Count;
        if (dataManager.foodIcons.Length < weights)
        {
            throw new InvalidOperationException(
                $"The HUD needs a food icon for each of the {weights} weights, but DataManager.foodIcons holds {dataManager.foodIcons.Length}: fill the icons before building the HUD.");
        }

        return weights;
    }
}
