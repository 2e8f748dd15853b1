/*
 * Each frame compares the tile's x, rounded to two decimals, with the last one shown and rewrites
 * the label only on a change; a collider release logs the current x.
 */
using System.Globalization;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Toolkit;

namespace Snacklift.Desktop.Toolkit;

/// <summary>Shows where the draggable tile stands and logs where it was let go.</summary>
internal sealed class TileShow : Component, IColliderUpHandler
{
    public Drag2D drag = null!;
    public WorldLabel text_Position = null!;

    /// <summary>
    /// NaN differs from every number, so the first Update always writes the label.
    /// </summary>
    private float shown = float.NaN;

    protected override void Update()
    {
        var x = MathF.Round(Transform.Position.X, 2);
        if (x != shown)
        {
            shown = x;
            text_Position.Text = string.Create(CultureInfo.InvariantCulture, $"Drag2D · along x between the posts · x = {x:0.00}");
        }
    }

    public void OnColliderUp() =>
        Log.Write(string.Create(CultureInfo.InvariantCulture, $"Toolkit -> tile dropped at x = {Transform.Position.X:0.00}"));
}
