using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Data;

namespace Snacklift.Game.Ui.Menus;

/// <summary>
/// The bag: lists the weights of the weight table, one <see cref="Btn_Bag_Weight"/> row each, and
/// lets the player lift any unlocked weight instead of the newest. A second tab holds the skins page.
/// </summary>
public sealed class Panel_Bag : Component
{
    public Button btn_Weight = null!;
    public Button btn_Skin = null!;
    public GameObject panel_Weight = null!;
    public GameObject panel_Skin = null!;

    /// <summary>The rows in table order: row i shows weight i.</summary>
    public Btn_Bag_Weight[] cbtn_Bag_Weights = [];

    public Button btn_Close = null!;

    public Action? OnClose;

    /// <summary>Opens on the weight page with every row filled from the store; the opener then shows the panel.</summary>
    public void Set(Action? _onClose)
    {
        OnClose = _onClose;
        panel_Weight.SetActive(true);
        panel_Skin.SetActive(false);
        SetWeight();
    }

    public void SetActive(bool value) => GameObject.SetActive(value);

    protected override void Start()
    {
        btn_Close.onClick.AddListener(Click_Close);
        btn_Weight.onClick.AddListener(Click_Weight);
        btn_Skin.onClick.AddListener(Click_Skin);
    }

    private void Click_Weight()
    {
        Log.Write("Plimo -> Click_Weight");
        panel_Weight.SetActive(true);
        panel_Skin.SetActive(false);
        SetWeight();
    }

    private void Click_Skin()
    {
        Log.Write("Plimo -> Click_Skin");
        panel_Skin.SetActive(true);
        panel_Weight.SetActive(false);
    }

    private void Click_Close()
    {
        OnClose?.Invoke();
        SetActive(false);
    }

    /// <summary>Makes weight <paramref name="index"/> the one in use; the bag stays open.</summary>
    private void Click_Individual_Weight(int index)
    {
        Log.Write("Plimo -> Panel_Bag - Click_Weight");
        DataManager.currentWeight = index;
        SetWeight();
        EventManager.Call_ResetWeight();
    }

    private void SetWeight()
    {
        Log.Write("Plimo -> SetWeight");
        var weights = DataManager.Instance.root_WeightData.WeightData;
        var icons = DataManager.Instance.foodIcons;
        for (var i = 0; i < cbtn_Bag_Weights.Length; i++)
        {
            var weight = weights[i];
            cbtn_Bag_Weights[i].Set(
                i,
                DataManager.currentWeight,
                DataManager.lastUnlockWeight,
                weight.weightName,
                icons[i],
                DataManager.GetSmallCurrencyNumber(weight.powerAmount),
                Click_Individual_Weight);
        }
    }
}
