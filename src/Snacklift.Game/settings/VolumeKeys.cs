using System.Globalization;
using Snacklift.Engine.Input;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Data;

namespace Snacklift.Game.Settings;

/// <summary>
/// The − and + keys (main keyboard or keypad) step the master volume anywhere in the play scene,
/// unless a text field has the focus; a small badge shows the new level for a moment.
/// </summary>
public sealed class VolumeKeys : Component
{
    private const float BadgeSeconds = 1.2f;

    public GameObject badge = null!;
    public Label text_Badge = null!;

    protected override void Start() => badge.SetActive(false);

    protected override void Update()
    {
        var input = Runtime.Input;
        if (Runtime.Ui.FocusedInput is not null)
        {
            return;
        }

        var steps = (input.GetKeyDown(Key.Equal) || input.GetKeyDown(Key.KeypadPlus) ? 1 : 0)
            - (input.GetKeyDown(Key.Minus) || input.GetKeyDown(Key.KeypadMinus) ? 1 : 0);
        if (steps == 0)
        {
            return;
        }

        Volume.StepBy(steps);
        text_Badge.Text = DataManager.isSound
            ? "VOLUME " + MathF.Round(Volume.Level * 100f).ToString(CultureInfo.InvariantCulture) + "%"
            : "SOUND OFF";
        badge.SetActive(true);
        CancelInvoke(nameof(HideBadge));
        Invoke(nameof(HideBadge), HideBadge, BadgeSeconds);
    }

    private void HideBadge() => badge.SetActive(false);
}
