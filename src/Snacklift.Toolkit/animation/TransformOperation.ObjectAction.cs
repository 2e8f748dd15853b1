namespace Snacklift.Toolkit.Animation;

public sealed partial class TransformOperation
{
    /// <summary>The completion callback of one channel; the operations return it so a caller can chain <see cref="SetAction"/>.</summary>
    public sealed class ObjectAction
    {
        /// <summary>Called when the animation of its channel completes; none until set.</summary>
        public Action? a;

        /// <summary>Sets the callback.</summary>
        public void SetAction(Action a) => this.a = a;
    }
}
