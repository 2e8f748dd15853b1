using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Desktop.Toolkit;

/// <summary>Squeezes a collider button while the pointer holds it down, so a press shows.</summary>
internal sealed class PressLook : Component, IColliderDownHandler, IColliderUpHandler
{
    private Vector3 rest;

    protected override void Awake() => rest = Transform.LocalScale;

    public void OnColliderDown() => Transform.LocalScale = rest * new Vector3(0.9f, 0.9f, 0.6f);

    public void OnColliderUp() => Transform.LocalScale = rest;
}
