using Snacklift.Engine.Audio;
using Snacklift.Engine.Input;

namespace Snacklift.Engine.Running;

public sealed partial class Runtime
{
    /// <summary>The player's input: the host writes it between frames, game code reads the frame's snapshot.</summary>
    public InputState Input { get; } = new();

    /// <summary>The drawing surface's size, as the host reports it.</summary>
    public ScreenInfo Screen { get; } = new();

    /// <summary>What to play this frame, and the global volume.</summary>
    public AudioSystem Audio { get; } = new();

    /// <summary>Makes the host's input this frame's snapshot and clears last frame's sound commands.</summary>
    private sealed class PlatformFrameSystem : FrameSystem
    {
        protected internal override void BeginFrame(Runtime runtime)
        {
            runtime.Input.BeginFrame();
            runtime.Audio.BeginFrame();
        }
    }
}
