namespace Snacklift.Engine.World;

/// <summary>A named state of an <see cref="AnimatorController"/>: a clip played at a speed.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(int index, string name, AnimationClip? clip, float speed)
    {
        Index = index;
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    /// <summary>The clip, or null for a state that holds the resting pose and never ends.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Multiplies the animator's speed for this state.</summary>
    public float Speed { get; }

    internal int Index { get; }

    public override string ToString() => Name;
}
