using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Art.Gym;

/// <summary>The built gym: its root and the sun-like light from the upper left.</summary>
public sealed record GymModel(GameObject Root, DirectionalLight Light);
