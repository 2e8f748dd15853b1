namespace Snacklift.Engine.World;

/// <summary>
/// A component told when a press that went down on a collider of its object is released,
/// wherever the pointer is then.
/// </summary>
public interface IColliderUpHandler
{
    void OnColliderUp();
}
