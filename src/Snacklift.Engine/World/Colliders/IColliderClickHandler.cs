namespace Snacklift.Engine.World;

/// <summary>
/// A component told when a press that went down on a collider of its object is released over
/// that same collider: a click. It comes after <see cref="IColliderUpHandler.OnColliderUp"/>.
/// </summary>
public interface IColliderClickHandler
{
    void OnColliderClick();
}
