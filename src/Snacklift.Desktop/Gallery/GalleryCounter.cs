using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;

namespace Snacklift.Desktop.Gallery;

/// <summary>Counts presses of the gallery's main button, to show that a click reached its handler.</summary>
internal sealed class GalleryCounter : Component
{
    public Label? text_Taps;
    public Button? btn_Convert;
    private int taps;

    protected override void Start() => btn_Convert?.onClick.AddListener(Click_Convert);

    private void Click_Convert()
    {
        taps++;
        if (text_Taps is not null)
        {
            text_Taps.Text = $"Taps: {taps}";
        }

        Log.Write($"Gallery -> Click_Convert {taps}");
        Runtime.Audio.PlayOneShot(GallerySounds.Coin, Transform.Position, 0.8f);
    }
}
