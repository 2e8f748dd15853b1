namespace Snacklift.Storage;

/// <summary>The platform families whose data folders differ.</summary>
internal enum DataPlatform
{
    Unix,
    Windows,
    MacOS,
}
