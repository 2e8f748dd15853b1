using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Ui.Menus;

/// <summary>One row of the bag: a weight, locked, unlocked, or unlocked and in use.</summary>
public sealed class Btn_Bag_Weight : Component
{
    /// <summary>Shown when the weight is unlocked; carries the use button and the in-use frame.</summary>
    public GameObject obj_Unlock = null!;

    /// <summary>Shown when the weight is locked.</summary>
    public GameObject obj_Lock = null!;

    /// <summary>Marks the weight in use.</summary>
    public GameObject obj_Border = null!;

    public Label text_Name = null!;
    public Image image_Icon = null!;

    /// <summary>The weight's gain per lift.</summary>
    public Label text_power = null!;

    public Button btn_Use = null!;

    /// <summary>The row's weight index.</summary>
    public int index;

    public Action<int>? OnUse;

    public void Set(int _index, int _currentIndex, int _lastUnlockIndex, string _name, Picture? _sprite, string _power, Action<int>? _onUse)
    {
        OnUse = _onUse;
        index = _index;
        text_Name.Text = _name;
        image_Icon.Picture = _sprite;
        text_power.Text = _power;
        if (_index > _lastUnlockIndex)
        {
            obj_Lock.SetActive(true);
            obj_Unlock.SetActive(false);
            return;
        }

        obj_Unlock.SetActive(true);
        obj_Lock.SetActive(false);
        SetButton(_index == _currentIndex);
    }

    public void SetButton(bool isUsed)
    {
        obj_Border.SetActive(isUsed);
        btn_Use.GameObject.SetActive(!isUsed);
    }

    protected override void Start() => btn_Use.onClick.AddListener(Click_Use);

    private void Click_Use()
    {
        Log.Write("Plimo -> Click_Use");
        OnUse?.Invoke(index);
        SoundManager.Play_Click();
    }
}
