using System.Globalization;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Data;
using Snacklift.Game.Scene;
using Snacklift.Game.Settings;

namespace Snacklift.Game.Ui.Menus;

/// <summary>
/// The master volume slider beside the sound toggle: − and + step it a tenth, a press or drag on
/// the track sets it where the pointer is. It shows the level as the store holds it, so a change
/// by the − and + keys shows too; while sound is off the slider greys and says so.
/// </summary>
public sealed class Setting_Volume : Component
{
    public Button btn_Minus = null!;
    public Button btn_Plus = null!;

    /// <summary>The track, a button so a press on it is the slider's.</summary>
    public Button btn_Track = null!;

    /// <summary>The track's filled part, filled horizontally to the level.</summary>
    public Image image_Fill = null!;

    /// <summary>The knob, a child of the track placed along it by its anchors.</summary>
    public RectTransform tran_Knob = null!;

    public Label text_Level = null!;

    public Color fillOn;
    public Color fillOff;

    private float shownLevel = -1f;
    private bool shownOn;

    protected override void Start()
    {
        btn_Minus.onClick.AddListener(Click_Minus);
        btn_Plus.onClick.AddListener(Click_Plus);
    }

    protected override void OnEnable() => shownLevel = -1f;

    protected override void Update()
    {
        if (Runtime.Ui.Pressed == btn_Track && Runtime.Input.PointerHeld && btn_Track.GameObject.GetComponentInParent<Canvas>() is { } canvas)
        {
            var track = canvas.GetReferenceQuad(btn_Track.RectTransform!).Bounds;
            if (track.Width > 0)
            {
                Volume.Level = Math.Clamp((Runtime.Ui.PointerPosition.X - track.X) / track.Width, 0f, 1f);
            }
        }

        Show();
    }

    private void Show()
    {
        var level = Volume.Level;
        var on = DataManager.isSound;
        if (level == shownLevel && on == shownOn)
        {
            return;
        }

        shownLevel = level;
        shownOn = on;
        image_Fill.FillAmount = level;
        image_Fill.Color = on ? fillOn : fillOff;
        tran_Knob.AnchorMin = new System.Numerics.Vector2(level, 0.5f);
        tran_Knob.AnchorMax = tran_Knob.AnchorMin;
        text_Level.Text = on ? MathF.Round(level * 100f).ToString(CultureInfo.InvariantCulture) + "%" : "OFF";
    }

    private void Click_Minus()
    {
        Volume.StepBy(-1);
        SoundManager.Play_Click();
    }

    private void Click_Plus()
    {
        Volume.StepBy(1);
        SoundManager.Play_Click();
    }
}
