namespace Snacklift.Engine.World;

/// <summary>A named state of an <see cref="AnimatorController"/>: a clip played at a speed.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(int index, string name, AnimationClip? clip, float speed, bool holdsEnd)
    {
        Index = index;
        Name = name;
        Clip = clip;
        Speed = speed;
        HoldsEnd = holdsEnd;
    }

    public string Name { get; }

    /// <summary>The clip, or null for a state that holds the resting pose and never ends.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Multiplies the animator's speed for this state.</summary>
    public float Speed { get; }

    /// <summary>True when a clip that does not loop holds its last pose at its end instead of handing over to the default state.</summary>
    public bool HoldsEnd { get; }

    internal int Index { get; }

    public override string ToString() => Name;
}
