namespace Snacklift.Game.Content.Ui.Popups;

/// <summary>Object names of the popups' buttons, for scripted presses (a popup is a fresh copy each time).</summary>
public static class PopUpNames
{
    public const string Accept = "btn_Accept";
    public const string Close = "btn_Close";
    public const string Yes = "btn_Yes";
    public const string No = "btn_No";
    public const string Ok = "btn_Ok";
}
