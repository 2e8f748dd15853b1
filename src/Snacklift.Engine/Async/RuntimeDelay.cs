using System.Runtime.CompilerServices;
using Snacklift.Engine.Running;

namespace Snacklift.Engine.Async;

/// <summary>
/// An awaitable wait of whole milliseconds on the runtime's real clock. It resumes on the main
/// thread in a later frame's async step; a wait of 0 or less continues at once.
/// </summary>
public readonly struct RuntimeDelay(Runtime runtime, int milliseconds)
{
    public Awaiter GetAwaiter() => new(runtime, milliseconds);

    public readonly struct Awaiter(Runtime runtime, int milliseconds) : INotifyCompletion
    {
        public bool IsCompleted => milliseconds <= 0;

        public void OnCompleted(Action continuation) => runtime.MainThread.After(milliseconds / 1000.0, continuation);

        public void GetResult()
        {
        }
    }
}
