namespace Snacklift.Toolkit.Notify;

/// <summary>One runtime's notification hub.</summary>
internal sealed class NotificationCenterState
{
    public NotificationCenter? Instance { get; set; }
}
