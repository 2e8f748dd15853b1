using Snacklift.Engine.UI;

namespace Snacklift.Game.Ui.Popups;

/// <summary>A question with a title, a description and two answers; each answer closes the popup and then reports itself.</summary>
public sealed class PopUp_YesNo : PopUpMain
{
    /// <summary>Whether the answers close the popup with the hiding animation.</summary>
    public bool isCloseAnimate;

    public Label text_Title = null!;
    public Label text_Des = null!;

    public Action? OnYes;
    public Action? OnNo;

    /// <summary>Fills the labels, keeps the two answers and shows the popup.</summary>
    public void ShowPopUp(bool _isAnimate, string _title, string _dis, Action? _onYes, Action? _onNo)
    {
        text_Title.Text = _title;
        text_Des.Text = _dis;
        OnYes = _onYes;
        OnNo = _onNo;
        Show(_isAnimate);
    }

    /// <summary>The yes button's listener (bound in the template).</summary>
    public void Click_Yes() => Close(isCloseAnimate, OnYes);

    /// <summary>The no button's listener (bound in the template).</summary>
    public void Click_No() => Close(isCloseAnimate, OnNo);
}
