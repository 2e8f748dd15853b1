using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Toolkit.Notify;

namespace Snacklift.Desktop.Toolkit;

/// <summary>
/// A lamp of the notification board: registered for one name, it lights up when that name is
/// posted (the center calls the lamp's operation of that name) and fades back.
/// </summary>
internal sealed class BoardLamp : Component
{
    /// <summary>The notification this lamp is registered for: "Lift", "Eat" or "Convert".</summary>
    public string notification = "Lift";
    public Color color_On = Color.White;
    public MeshRenderer lamp = null!;
    public WorldLabel text_Count = null!;

    private const float FadeSeconds = 0.8f;
    private float glow;
    private int count;

    protected override void Start()
    {
        NotificationCenter.Instance.AddObserver(this, notification);
        lamp.Tint = ToolkitPalette.LampOff;
    }

    protected override void Update()
    {
        if (glow <= 0)
        {
            return;
        }

        glow = MathF.Max(0, glow - (Time.DeltaTime / FadeSeconds));
        lamp.Tint = Color.Lerp(ToolkitPalette.LampOff, color_On, glow);
    }

    // The operations the center calls by the notification's name.
    public void Lift(Notification n) => Light(n);

    public void Eat(Notification n) => Light(n);

    public void Convert(Notification n) => Light(n);

    private void Light(Notification n)
    {
        count++;
        glow = 1;
        lamp.Tint = color_On;
        text_Count.Text = $"{n.name} ×{count}";
        Log.Write($"Toolkit -> lamp {n.name} lit {count}");
    }
}
