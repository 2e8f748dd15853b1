namespace Snacklift.Storage;

/// <summary>What the open checks found in a save file.</summary>
internal enum FileCondition
{
    Good,
    Damaged,
    Newer,
}
