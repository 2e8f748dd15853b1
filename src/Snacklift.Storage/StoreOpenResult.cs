namespace Snacklift.Storage;

/// <summary>
/// What opening the store found. <see cref="StoreOpenStatus.Ready"/> carries the open
/// <see cref="Store"/>; <see cref="StoreOpenStatus.Damaged"/> holds the folder's lock while the
/// host shows <see cref="Message"/> and the player picks <see cref="RestoreBackup"/> or
/// <see cref="StartNewGame"/>; every other status says in <see cref="Message"/> why nothing was opened.
/// </summary>
public sealed class StoreOpenResult : IDisposable
{
    private readonly StoreOptions options;
    private StoreConnector? connector;

    internal StoreOpenResult(StoreOpenStatus status, string message, StoreOptions options,
        SqliteKeyValueStore? store = null, StoreDamage? damage = null, StoreConnector? connector = null)
    {
        Status = status;
        Message = message;
        Store = store;
        Damage = damage;
        this.options = options;
        this.connector = connector;
    }

    public StoreOpenStatus Status { get; }

    /// <summary>The open store when <see cref="Status"/> is Ready, else null.</summary>
    public SqliteKeyValueStore? Store { get; }

    /// <summary>A message for the player; empty when there is nothing to say.</summary>
    public string Message { get; }

    /// <summary>The damaged save that was moved aside, when there was one (also after an unattended recovery).</summary>
    public StoreDamage? Damage { get; }

    /// <summary>After <see cref="StoreOpenStatus.Damaged"/>: restores the good backup and opens it.</summary>
    /// <exception cref="InvalidOperationException">There is no backup on offer, or the choice was already made.</exception>
    public StoreOpenResult RestoreBackup()
    {
        if (Damage is not { HasBackup: true })
            throw new InvalidOperationException("There is no backup to restore.");
        return StoreOpener.Continue(TakeConnector(), options, Damage, restoreBackup: true);
    }

    /// <summary>After <see cref="StoreOpenStatus.Damaged"/>: starts a new game in a fresh save file.</summary>
    /// <exception cref="InvalidOperationException">The choice was already made.</exception>
    public StoreOpenResult StartNewGame() =>
        StoreOpener.Continue(TakeConnector(), options, Damage!, restoreBackup: false);

    /// <summary>Releases the folder's lock when the host quits without choosing. Does not close <see cref="Store"/>.</summary>
    public void Dispose()
    {
        connector?.Dispose();
        connector = null;
    }

    private StoreConnector TakeConnector()
    {
        var taken = connector ?? throw new InvalidOperationException(
            "Only a damaged save waiting for the player's choice can be restored or restarted, and only once.");
        connector = null;
        return taken;
    }
}
