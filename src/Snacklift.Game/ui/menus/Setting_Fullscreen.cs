using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Platform;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Ui.Menus;

/// <summary>
/// The fullscreen switch: borderless on the window's monitor, or back to the window. It shows
/// the window as it is, so F11 moves it too; without a window to switch (a test) it greys.
/// </summary>
public sealed class Setting_Fullscreen : Component
{
    public Button btn_Toggle = null!;
    public GameObject obj_On = null!;
    public GameObject obj_Off = null!;

    private bool? shown;

    private IWindowControl? Window => Runtime.Services.TryGet<IWindowControl>(out var window) ? window : null;

    protected override void Start() => btn_Toggle.onClick.AddListener(Click_Toggle);

    protected override void Update()
    {
        var window = Window;
        var on = window?.IsFullscreen == true;
        btn_Toggle.Interactable = window is not null;
        if (on == shown)
        {
            return;
        }

        shown = on;
        obj_On.SetActive(on);
        obj_Off.SetActive(!on);
    }

    private void Click_Toggle()
    {
        if (Window is { } window)
        {
            window.SetFullscreen(!window.IsFullscreen);
        }

        SoundManager.Play_Click();
    }
}
