using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Engine.World;

namespace Snacklift.Toolkit;

/// <summary>
/// A button made of an object's collider: with <see cref="trigger"/> <see cref="type.down"/> it
/// performs when the pointer goes down on the collider, with <see cref="type.click"/> when a press
/// that went down on it is released over it again.
/// </summary>
public sealed class ButtonX : Component, IColliderDownHandler, IColliderClickHandler
{
    /// <summary>When the button performs.</summary>
#pragma warning disable CS8981 // the enumeration keeps its given name
    public enum type
#pragma warning restore CS8981
    {
        /// <summary>On a release over the collider the press went down on.</summary>
        click = 0,

        /// <summary>As the pointer goes down on the collider.</summary>
        down = 1,
    }

    /// <summary>When it performs.</summary>
    public type trigger;

    /// <summary>The callbacks it runs, together and in order.</summary>
    public UiEvent perfom = new();

    public void OnColliderDown()
    {
        if (trigger == type.down)
        {
            perfom.Invoke();
        }
    }

    public void OnColliderClick()
    {
        if (trigger == type.click)
        {
            perfom.Invoke();
        }
    }
}
