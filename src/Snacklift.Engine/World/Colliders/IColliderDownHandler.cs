namespace Snacklift.Engine.World;

/// <summary>A component told when the pointer goes down on a collider of its object.</summary>
public interface IColliderDownHandler
{
    void OnColliderDown();
}
