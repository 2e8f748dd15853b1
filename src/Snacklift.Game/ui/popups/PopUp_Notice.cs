using Snacklift.Engine.UI;

namespace Snacklift.Game.Ui.Popups;

/// <summary>A message with a title and one answer, OK, which closes it: for what the player must read, such as why an import was refused.</summary>
public sealed class PopUp_Notice : PopUpMain
{
    /// <summary>Where the notice's resource template is registered (beside the popup manager's, not among its four).</summary>
    public const string TemplatePath = "_Prefebs/PopUp_Notice";

    /// <summary>A new copy of the notice's template, shown with <paramref name="title"/> and <paramref name="text"/>.</summary>
    /// <exception cref="InvalidOperationException">No template is registered at <see cref="TemplatePath"/>.</exception>
    public static PopUp_Notice Show(string title, string text, Action? onOk)
    {
        var runtime = GameRuntime.Current;
        var template = runtime.Resources.Load(TemplatePath)
            ?? throw new InvalidOperationException($"No template \"{TemplatePath}\" is registered: load the game's content before play.");
        var notice = runtime.Instantiate(template).GetRequiredComponent<PopUp_Notice>();
        notice.ShowNotice(title, text, onOk);
        return notice;
    }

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
