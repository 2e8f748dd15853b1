namespace Snacklift.Engine.Audio;

public enum AudioCommandKind : byte
{
    /// <summary>Play a source's clip from its start (a playing source restarts).</summary>
    PlaySource,

    /// <summary>Stop a source.</summary>
    StopSource,

    /// <summary>Play a clip once at a point; such sounds overlap freely.</summary>
    OneShot,
}
