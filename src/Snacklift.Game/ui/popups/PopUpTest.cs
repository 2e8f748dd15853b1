using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Scene;

namespace Snacklift.Game.Ui.Popups;

/// <summary>A developer's sample of the popup framework, for test buttons: a yes/no question and a toast.</summary>
public sealed class PopUpTest : Component
{
    /// <summary>Asks a yes/no question with the showing and hiding animations; the answer is logged.</summary>
    public void Action_YesNo() =>
        PopUpManager.Instance.GetPopUp(0).GetRequiredComponent<PopUp_YesNo>()
            .ShowPopUp(true, "Confirmation", "Do you want Contiune", Yes, No);

    /// <summary>Shows a toast for 2 seconds.</summary>
    public void Action_ShowToast() => PopUpManager.Instance.ShowToast("Please check your internet connection", 2);

    private void Yes() => Log.Write("Yes");

    private void No() => Log.Write("No");
}
