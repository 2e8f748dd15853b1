using Snacklift.Engine.UI;

namespace Snacklift.Engine.Running;

public sealed partial class Runtime
{
    /// <summary>The UI's pointer and keyboard delivery, and the draw-order walk the renderer reads.</summary>
    public UiEventSystem Ui { get; }
}
