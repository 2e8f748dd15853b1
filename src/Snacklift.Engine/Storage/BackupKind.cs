namespace Snacklift.Engine.Storage;

/// <summary>Why a backup of the player's save was taken.</summary>
public enum BackupKind : byte
{
    /// <summary>At a game start: the save as the previous run left it.</summary>
    GameStart,

    /// <summary>After an hour of play since the last backup.</summary>
    Hourly,

    /// <summary>The game as it was just before a backup was restored over it.</summary>
    BeforeRestore,

    /// <summary>The game as it was just before an imported save replaced it.</summary>
    BeforeImport,

    /// <summary>The game as it was just before the player started over.</summary>
    BeforeStartOver,
}
