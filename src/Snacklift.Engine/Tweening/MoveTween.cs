using System.Numerics;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.Tweening;

/// <summary>Moves a transform's world position from where it was when the tween was made to a target.</summary>
internal sealed class MoveTween : Tween
{
    private readonly Transform target;
    private readonly Vector3 start;
    private readonly Vector3 end;

    public MoveTween(TweenRunner runner, Transform target, Vector3 end, float seconds)
        : base(runner, 0f, 1f, seconds, null)
    {
        this.target = target;
        start = target.Position;
        this.end = end;
        SetLink(target.GameObject);
    }

    protected override void Apply(float value)
    {
        if (target.GameObject.IsDestroyed)
        {
            Kill();
            return;
        }

        target.Position = Vector3.Lerp(start, end, value);
        base.Apply(value);
    }
}
