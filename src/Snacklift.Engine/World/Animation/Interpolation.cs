namespace Snacklift.Engine.World;

/// <summary>How a track moves between two keyframes.</summary>
public enum Interpolation
{
    /// <summary>At constant speed from key to key.</summary>
    Linear,

    /// <summary>Easing out of each key and into the next (smoothstep): motion that starts and stops gently.</summary>
    Smooth,

    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}
