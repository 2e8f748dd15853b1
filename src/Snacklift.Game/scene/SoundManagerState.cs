using System.Numerics;

namespace Snacklift.Game.Scene;

/// <summary>What <see cref="SoundManager"/> keeps for one runtime: the registered instance and where coin sounds play.</summary>
internal sealed class SoundManagerState
{
    public SoundManager? Instance;

    public Vector3 PlayPosition;
}
