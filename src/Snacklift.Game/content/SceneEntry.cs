using Snacklift.Engine.Running;
using Snacklift.Engine.UI;

namespace Snacklift.Game.Content;

/// <summary>
/// A scene the host can show by name: how to build it, and the keyboard shortcuts of its main
/// buttons. Building loads the scene into the runtime (see <see cref="Runtime.LoadScene"/>).
/// </summary>
public sealed record SceneEntry(string Name, Action<Runtime> Build)
{
    /// <summary>Keys that press the scene's main buttons, for the desktop.</summary>
    public IReadOnlyList<KeyShortcut> Shortcuts { get; init; } = [];

    /// <summary>Every sound the scene plays, for exporting them (optional).</summary>
    public Func<IEnumerable<Engine.Audio.AudioClip>>? Sounds { get; init; }

    /// <summary>Replaces the runtime's scene with this one.</summary>
    public void Load(Runtime runtime) => runtime.LoadScene(Name, () => Build(runtime));
}
