using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Routines;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Ads;

/// <summary>
/// The game's own rewarded "video" for a desktop without an ad network: a short bonus break over
/// the game with a countdown ring. Watching it to the end earns the reward; Skip earns nothing.
/// After each break the next one needs a moment to "load", like a real service.
/// </summary>
public sealed class HouseRewardedVideos : Component, IRewardedVideoService
{
    /// <summary>The whole break: a dimmed backdrop and its card; hidden between breaks.</summary>
    public GameObject obj_Overlay = null!;

    /// <summary>A ring whose radial fill shows the time watched.</summary>
    public Image image_Ring = null!;

    /// <summary>The whole seconds left.</summary>
    public Label text_Count = null!;

    public Button btn_Skip = null!;

    /// <summary>Length of a break in real seconds.</summary>
    public float breakSeconds = 3f;

    /// <summary>Real seconds after a break before the next one is ready.</summary>
    public float reloadSeconds = 1.5f;

    private Action<bool>? pending;
    private double readyAt;
    private double startedAt;
    private bool popUpWasShowing;

    /// <summary>The popup or panel open when the break began has closed while it played (a power offer does).</summary>
    private bool openerClosed;

    public bool IsReady => pending is null && Time.UnscaledTime >= readyAt;

    public void Show(string placementId, Action<bool> completed)
    {
        if (pending is not null)
        {
            completed(false);
            return;
        }

        Log.Write("Plimo -> HouseRewardedVideos - Show " + placementId);
        pending = completed;
        startedAt = Time.UnscaledTime;
        popUpWasShowing = GameManager.isPopUpShowing;
        openerClosed = false;
        GameManager.isPopUpShowing = true;
        obj_Overlay.SetActive(true);
        Show(0);
        StartRoutine(nameof(PlayBreak), PlayBreak());
    }

    /// <summary>
    /// Keeps input closed while the break plays: a popup that closes meanwhile (a power offer closes
    /// right after asking for its video) clears the flag, which is put back here, before any delayed
    /// check of the frame runs, and noted so the break leaves it cleared when it ends.
    /// </summary>
    protected override void Update()
    {
        if (pending is null)
        {
            return;
        }

        if (!GameManager.isPopUpShowing)
        {
            openerClosed = true;
            GameManager.isPopUpShowing = true;
        }

        Show(Time.UnscaledTime - startedAt);
    }

    protected override void Start()
    {
        btn_Skip.onClick.AddListener(Click_Skip);
        obj_Overlay.SetActive(false);
    }

    /// <summary>Ends the break, rewarded, when it has run its length of real time: at that moment, whatever the frame step.</summary>
    private IEnumerator<Wait> PlayBreak()
    {
        yield return Wait.RealSeconds(breakSeconds);
        Finish(true);
    }

    private void Click_Skip()
    {
        Finish(false);
        Scene.SoundManager.Play_Click();
    }

    private void Show(double watched)
    {
        image_Ring.FillAmount = (float)Math.Clamp(watched / breakSeconds, 0, 1);
        var left = (int)Math.Ceiling(breakSeconds - watched - 1e-6);
        text_Count.Text = left > 0 ? left.ToString(System.Globalization.CultureInfo.InvariantCulture) : "✓";
    }

    private void Finish(bool rewarded)
    {
        if (pending is null)
        {
            return;
        }

        StopRoutine(nameof(PlayBreak));
        obj_Overlay.SetActive(false);

        // A close in this very frame, after this component's update, counts too.
        openerClosed |= !GameManager.isPopUpShowing;
        GameManager.isPopUpShowing = popUpWasShowing && !openerClosed;
        readyAt = Time.UnscaledTime + reloadSeconds;
        Log.Write(rewarded ? "Plimo -> HouseRewardedVideos - Rewarded" : "Plimo -> HouseRewardedVideos - Skipped");
        var callback = pending;
        pending = null;
        callback(rewarded);
    }
}
