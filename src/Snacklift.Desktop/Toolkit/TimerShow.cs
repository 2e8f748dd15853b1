using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Toolkit.Notify;
using Snacklift.Toolkit.TimeX;

namespace Snacklift.Desktop.Toolkit;

/// <summary>
/// The delayed calls at work: every 1.5 s of game time a delay posts "Convert" to the board, and
/// every real second another counts a tick; each schedules the next.
/// </summary>
internal sealed class TimerShow : Component
{
    public WorldLabel text_Ticks = null!;

    private readonly Action convertNext;
    private readonly Action realNext;
    private int gameTicks;
    private int realTicks;

    public TimerShow()
    {
        convertNext = ConvertNext;
        realNext = RealNext;
    }

    protected override void Start()
    {
        Delay.Instance.WaitForSecond(1.5f, convertNext);
        Delay.Instance.WaitForRealSecond(1f, realNext);
        Show();
    }

    private void ConvertNext()
    {
        gameTicks++;
        NotificationCenter.Instance.PostNotification(this, "Convert");
        Delay.Instance.WaitForSecond(1.5f, convertNext);
        Show();
    }

    private void RealNext()
    {
        realTicks++;
        Delay.Instance.WaitForRealSecond(1f, realNext);
        Show();
    }

    private void Show() => text_Ticks.Text = $"Delay · every 1.5 game s ×{gameTicks} · every real s ×{realTicks}";
}
