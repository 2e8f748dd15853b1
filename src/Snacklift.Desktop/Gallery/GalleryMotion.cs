/*
 * Animates the gallery's widgets from the runtime's clock. GalleryScene assigns the fields while
 * building, and Update skips those left null; each value depends only on the current time, so no
 * state carries over between frames.
 */
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;

namespace Snacklift.Desktop.Gallery;

/// <summary>Keeps the gallery alive: fills sweep, a toast breathes. Allocates nothing per frame.</summary>
internal sealed class GalleryMotion : Component
{
    public Image? bar;
    public Image? meter;
    public Image? cooldown;
    public Image? heart;
    public CanvasGroup? toast;

    protected override void Update()
    {
        var t = (float)Time.Time;
        if (bar is not null)
        {
            bar.FillAmount = 0.15f + (0.85f * Wave(t * 0.35f));
        }

        if (meter is not null)
        {
            meter.FillAmount = Wave((t * 0.5f) + 0.3f);
        }

        if (cooldown is not null)
        {
            // Drains evenly and jumps back to full every 4 seconds: 0.75 at t = 1, 0.25 at t = 3.
            cooldown.FillAmount = 1f - ((t * 0.25f) % 1f);
        }

        if (heart is not null)
        {
            heart.FillAmount = Wave((t * 0.3f) + 0.6f);
        }

        if (toast is not null)
        {
            toast.Alpha = 0.35f + (0.65f * Wave(t * 0.5f));
        }
    }

    // 0..1..0, smooth.
    private static float Wave(float x) => 0.5f - (0.5f * MathF.Cos(x * MathF.PI * 2f));
}
