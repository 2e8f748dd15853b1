namespace Snacklift.Game.Ui.Popups;

/// <summary>The registered popup manager of one runtime.</summary>
internal sealed class PopUpManagerState
{
    public PopUpManager? Instance;
}
