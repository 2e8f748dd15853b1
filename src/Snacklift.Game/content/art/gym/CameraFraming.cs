using System.Numerics;

namespace Snacklift.Game.Content.Art.Gym;

/// <summary>
/// Where a camera sees the character well in the portrait layout: the character's feet at the
/// origin, the camera in front (+Z) and a little above. Scaling the point and the aim with the
/// character's size keeps the framing at any size.
/// </summary>
/// <param name="CamPoint">The camera's place at size 1, in metres.</param>
/// <param name="LookAt">What it looks at at size 1, in metres.</param>
/// <param name="FieldOfView">Vertical field of view, in degrees.</param>
public readonly record struct CameraFraming(Vector3 CamPoint, Vector3 LookAt, float FieldOfView);
