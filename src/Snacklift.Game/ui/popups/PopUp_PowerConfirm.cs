using Snacklift.Engine.UI;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Ui.Popups;

/// <summary>
/// The offer of a power: accepting reports the acceptance and then the closing, closing reports
/// the closing; either way the popup goes at once, without the hiding animation.
/// </summary>
public sealed class PopUp_PowerConfirm : PopUpMain
{
    public Button btn_Accept = null!;
    public Button btn_Close = null!;

    public Action? OnAccept;
    public Action? OnClose;

    /// <summary>Keeps the two callbacks; shows nothing (the caller shows the popup).</summary>
    public void Init(Action? _onAccept, Action? _onClose)
    {
        OnAccept = _onAccept;
        OnClose = _onClose;
    }

    /// <summary>Reports the closing and closes at once, without a sound.</summary>
    public void ClosePopUp()
    {
        OnClose?.Invoke();
        Close(false, null);
    }

    protected override void Start()
    {
        btn_Accept.onClick.AddListener(Click_Accept);
        btn_Close.onClick.AddListener(Click_Close);
    }

    private void Click_Accept()
    {
        OnAccept?.Invoke();
        OnClose?.Invoke();
        Close(false, null);
        SoundManager.Play_Click();
    }

    private void Click_Close()
    {
        OnClose?.Invoke();
        Close(false, null);
        SoundManager.Play_Click();
    }
}
