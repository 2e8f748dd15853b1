using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Ads;

namespace Snacklift.Game.Content.Ui.Looks;

/// <summary>
/// A rewarded-video button while no video can come (none is loaded, or the last break's reload
/// runs): its loading icon turns in place of the video icon and, unless it does something of its
/// own without a video (<see cref="blocksClicks"/> false), it takes no clicks, so its look turns grey. The <see cref="VideoAdBtn"/> beside it shows the video icon on its own checks;
/// this shows the waiting at once, also before that button's first check a second after it shows.
/// </summary>
public sealed class WaitForVideoLook : Component
{
    /// <summary>The group on the button that stops its clicks while no video can come.</summary>
    public CanvasGroup group = null!;

    /// <summary>The loading icon (the <see cref="VideoAdBtn.obj_Loading"/> of the button).</summary>
    public GameObject obj_Loading = null!;

    /// <summary>False keeps the button pressable while it waits (it does something of its own without a video).</summary>
    public bool blocksClicks = true;

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    private void Show()
    {
        var ready = AdsManager_Lumo_V1.IsRewardedVideoLoad();
        group.Interactable = ready || !blocksClicks;
        obj_Loading.SetActive(!ready);
    }
}
