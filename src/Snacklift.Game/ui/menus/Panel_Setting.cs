/*
 * Flips the stored sound and vibration settings and closes itself. An opener calls Set with a
 * close callback; Set draws both toggles from DataManager, then shows the panel. Each toggle click
 * writes the inverted value to DataManager first and redraws from there, so the panel keeps no
 * copy of either setting that could go stale.
 */
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Data;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Ui.Menus;

/// <summary>The settings panel: sound and vibration toggles, each showing one of its two looks.</summary>
public sealed class Panel_Setting : Component
{
    public GameObject obj_Sound_On = null!;
    public GameObject obj_Sound_Off = null!;
    public GameObject obj_Vibrate_On = null!;
    public GameObject obj_Vibrate_Off = null!;
    public Button btn_SoundToggle = null!;
    public Button btn_VibrateToggle = null!;
    public Button btn_Close = null!;

    public Action? OnClose;

    /// <summary>Shows both toggles' stored state and the panel.</summary>
    public void Set(Action? _onClose)
    {
        OnClose = _onClose;
        SetSoundBtn();
        SetVibrateBtn();
        SetActive(true);
    }

    public void SetActive(bool value) => GameObject.SetActive(value);

    public void SetSoundBtn()
    {
        var on = DataManager.isSound;
        obj_Sound_Off.SetActive(!on);
        obj_Sound_On.SetActive(on);
    }

    public void SetVibrateBtn()
    {
        var on = DataManager._IsVibration;
        obj_Vibrate_Off.SetActive(!on);
        obj_Vibrate_On.SetActive(on);
    }

    protected override void Start()
    {
        btn_SoundToggle.onClick.AddListener(Click_SoundToggle);
        btn_VibrateToggle.onClick.AddListener(Click_VibrateToggle);
        btn_Close.onClick.AddListener(Click_Close);
    }

    // Turning sound off silences this very click: the volume changes first.
    private void Click_SoundToggle()
    {
        DataManager.isSound = !DataManager.isSound;
        SetSoundBtn();
        SoundManager.Play_Click();
    }

    private void Click_VibrateToggle()
    {
        // The old value is read from _IsVibration, as SetVibrateBtn does, and the new one goes to
        // isVibration; the redraw must follow this write.
        DataManager.isVibration = !DataManager._IsVibration;
        SetVibrateBtn();
        SoundManager.Play_Click();
    }

    private void Click_Close()
    {
        // The opener is told while the panel is still active; with a null callback the panel just
        // hides.
        OnClose?.Invoke();
        SetActive(false);
        SoundManager.Play_Click();
    }
}
