using Snacklift.Engine.Running;

namespace Snacklift.Engine.Async;

/// <summary>
/// Makes <c>await</c> inside game code come back on the main thread, in the runtime's async step,
/// and routes the failures of <c>async void</c> methods to the runtime's error report.
/// </summary>
internal sealed class RuntimeSynchronizationContext(Runtime runtime) : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => runtime.MainThread.Post(d, state);

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override SynchronizationContext CreateCopy() => this;
}
