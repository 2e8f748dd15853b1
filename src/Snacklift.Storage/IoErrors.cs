/*
 * Classifies exceptions by HResult, matching Windows codes on any platform but errno values only
 * off Windows, where small numbers carry that meaning.
 */
namespace Snacklift.Storage;

/// <summary>Sorts input/output exceptions by cause. On Unix .NET puts the errno in HResult.</summary>
internal static class IoErrors
{
    /// <summary>
    /// The low 16 bits hold the Win32 code, here 32; unchecked is required because the literal
    /// exceeds int.MaxValue.
    /// </summary>
    private const int WinSharingViolation = unchecked((int)0x80070020);
    private const int WinLockViolation = unchecked((int)0x80070021);
    private const int WinDiskFull = unchecked((int)0x80070070);
    private const int WinHandleDiskFull = unchecked((int)0x80070027);
    private const int WinWriteProtect = unchecked((int)0x80070013);

    public static bool IsSharingViolation(IOException e) =>
        e.HResult is WinSharingViolation or WinLockViolation
        || (!OperatingSystem.IsWindows() && e.HResult == (OperatingSystem.IsLinux() ? 11 : 35)); // EWOULDBLOCK

    /// <summary>
    /// The pattern groups as (28 or 122), so the platform guard covers both numbers.
    /// </summary>
    public static bool IsDiskFull(IOException e) =>
        e.HResult is WinDiskFull or WinHandleDiskFull
        || (!OperatingSystem.IsWindows() && e.HResult is 28 or 122); // ENOSPC, EDQUOT

    /// <summary>
    /// UnauthorizedAccessException does not derive from IOException, so it is matched by type,
    /// whatever its HResult.
    /// </summary>
    public static bool IsReadOnly(Exception e) =>
        e is UnauthorizedAccessException
        || (e is IOException io && (io.HResult == WinWriteProtect
            || (!OperatingSystem.IsWindows() && io.HResult is 30 or 13 or 1))); // EROFS, EACCES, EPERM
}
