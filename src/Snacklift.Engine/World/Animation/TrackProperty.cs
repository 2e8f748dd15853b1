namespace Snacklift.Engine.World;

/// <summary>What an animation track drives on its transform.</summary>
public enum TrackProperty
{
    /// <summary>Local position.</summary>
    LocalPosition,

    /// <summary>Local rotation from Euler angles in degrees, interpolated as angles (a key of 360 spins a full turn).</summary>
    LocalEulerAngles,

    /// <summary>Local rotation from quaternions, interpolated along the shortest arc.</summary>
    LocalRotation,

    /// <summary>Local scale.</summary>
    LocalScale,

    /// <summary>The opacity (0 to 1) of the <see cref="UI.CanvasGroup"/> on the object.</summary>
    GroupAlpha,
}
