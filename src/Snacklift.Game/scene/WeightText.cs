using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Game.Scene;

/// <summary>One floating gain number ("+" and the short amount) that removes itself 1.5 s after it is set.</summary>
public sealed class WeightText : Component
{
    /// <summary>A floating number: its removal keeps to the frames.</summary>
    protected override bool IsLook => true;

    /// <summary>Seconds a gain number lives after <see cref="Set"/>.</summary>
    private const float LifeSeconds = 1.5f;

    /// <summary>Shows "+" and the gain.</summary>
    public WorldLabel text_Number = null!;

    /// <summary>Shows "+" and the short form of <paramref name="_number"/>, and schedules the removal.</summary>
    public void Set(long _number)
    {
        text_Number.Text = GameRuntime.State<GainTexts>().For(_number);

        // By name: a number is made every lift, and this call needs no delegate of its own.
        Invoke(nameof(DestroyObj), LifeSeconds);
    }

    /// <summary>Destroys this gain number's object.</summary>
    public void DestroyObj() => Destroy(GameObject);
}
