using Snacklift.Engine.Scene;

namespace Snacklift.Toolkit.Animation;

/// <summary>One runtime's animation runners, in creation order, and the holder object they live under.</summary>
internal sealed class TransformOperationRegistry
{
    /// <summary>Every runner made; destroyed ones stay listed and are passed over by the lookup.</summary>
    public List<TransformOperation> Operations { get; } = [];

    /// <summary>The "VantriParent" holder, or null before the first runner.</summary>
    public Transform? Holder { get; set; }
}
