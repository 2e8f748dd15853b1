using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Toolkit;
using Snacklift.Toolkit.Notify;

namespace Snacklift.Desktop.Toolkit;

/// <summary>
/// What the two collider buttons do: the click button posts "Lift", the down button "Eat"; each
/// counts its presses on its label.
/// </summary>
internal sealed class ButtonShow : Component
{
    public ButtonX btn_Click = null!;
    public ButtonX btn_Down = null!;
    public WorldLabel text_Click = null!;
    public WorldLabel text_Down = null!;

    private int clicks;
    private int downs;

    public int Clicks => clicks;

    public int Downs => downs;

    protected override void Start()
    {
        btn_Click.perfom.AddListener(Click_Lift);
        btn_Down.perfom.AddListener(Down_Eat);
    }

    private void Click_Lift()
    {
        text_Click.Text = $"click ×{++clicks}";
        Log.Write($"Toolkit -> ButtonX click {clicks}");
        NotificationCenter.Instance.PostNotification(this, "Lift");
    }

    private void Down_Eat()
    {
        text_Down.Text = $"down ×{++downs}";
        Log.Write($"Toolkit -> ButtonX down {downs}");
        NotificationCenter.Instance.PostNotification(this, "Eat");
    }
}
