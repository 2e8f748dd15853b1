using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Art.Characters;

/// <summary>
/// A built character: its root (standing at the origin, facing +Z, its right hand on −X), the
/// animator with the states "Idle", "OneHand" and "TwoHand", the body meshes whose blend shape 0
/// is thin and 1 fat, the food attachment points of the right (1) and left (2) hand, and a point
/// on top of the head (hair included) for labels above it.
/// </summary>
/// <param name="Root">The character's own object; the animator sits on it.</param>
/// <param name="Animator">Plays the idle and eat clips; their events call <c>AddEvent(int)</c> on the root.</param>
/// <param name="SizeMeshes">The body meshes: blend shape 0 thin, 1 fat, weighted 0..100.</param>
/// <param name="Hand1Pivot">Where food sits in the right hand.</param>
/// <param name="Hand2Pivot">Where food sits in the left hand.</param>
/// <param name="HeadTop">The top of the head, hair included, in the resting pose.</param>
public sealed record CharacterModel(
    GameObject Root,
    Animator Animator,
    SkinnedMeshRenderer[] SizeMeshes,
    Transform Hand1Pivot,
    Transform Hand2Pivot,
    Transform HeadTop);
