namespace Snacklift.Engine.World;

/// <summary>
/// A component told once per frame while a press that went down on a collider of its object is
/// held, from the frame after the press until the release.
/// </summary>
public interface IColliderDragHandler
{
    void OnColliderDrag();
}
