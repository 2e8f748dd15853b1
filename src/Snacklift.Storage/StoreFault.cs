namespace Snacklift.Storage;

/// <summary>
/// A write problem the player should see. While a fault stands the game keeps every value in
/// memory and the store keeps retrying, so nothing is lost once the cause is cleared.
/// </summary>
/// <param name="Kind">What went wrong.</param>
/// <param name="Message">A sentence for the player, naming the folder or file.</param>
/// <param name="Detail">The underlying error text, for the log.</param>
public sealed record StoreFault(StoreFaultKind Kind, string Message, string Detail);
