namespace Snacklift.Game.Scene;

/// <summary>The view-turning flag of <see cref="CameraController"/> for one runtime.</summary>
internal sealed class CameraControllerState
{
    public bool IsRotating;
}
