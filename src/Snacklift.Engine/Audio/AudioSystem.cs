using System.Numerics;

namespace Snacklift.Engine.Audio;

/// <summary>
/// The audio model: what the game asked to play this frame, and the global volume. The host reads
/// <see cref="Commands"/> after each frame and plays them; a run without sound output simply
/// ignores them.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioCommand> commands = [];
    private float globalVolume = 1f;

    /// <summary>Master volume 0..1 applied to every sound.</summary>
    public float GlobalVolume
    {
        get => globalVolume;
        set => globalVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Commands of the current frame, in the order they were given; cleared when the next frame starts.</summary>
    public IReadOnlyList<AudioCommand> Commands => commands;

    /// <summary>Raised for every command as it is given (for diagnostics and tests).</summary>
    public event Action<AudioCommand>? CommandIssued;

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="position"/> with <paramref name="volume"/> (0..1).</summary>
    public void PlayOneShot(AudioClip clip, Vector3 position, float volume = 1f) =>
        Issue(new AudioCommand(AudioCommandKind.OneShot, clip, null, Math.Clamp(volume, 0f, 1f), 1f, position));

    internal void Issue(AudioCommand command)
    {
        commands.Add(command);
        CommandIssued?.Invoke(command);
    }

    internal void BeginFrame() => commands.Clear();
}
