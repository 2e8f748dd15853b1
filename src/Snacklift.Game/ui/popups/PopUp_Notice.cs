using Snacklift.Engine.UI;

namespace Snacklift.Game.Ui.Popups;

/// <summary>A message with a title and one answer, OK, which closes it: for what the player must read, such as why an import was refused.</summary>
public sealed class PopUp_Notice : PopUpMain
{
    /// <summary>Where the notice sits among the popup manager's templates, after the game's four.</summary>
    public const int TemplateIndex = 4;

    public Label text_Title = null!;
    public Label text_Des = null!;

    public Action? OnOk;

    /// <summary>Fills the labels, keeps the answer and shows the popup.</summary>
    public void ShowNotice(string title, string text, Action? onOk)
    {
        text_Title.Text = title;
        text_Des.Text = text;
        OnOk = onOk;
        Show(true);
    }

    /// <summary>The OK button's listener (bound in the template).</summary>
    public void Click_Ok() => Close(true, OnOk);
}
