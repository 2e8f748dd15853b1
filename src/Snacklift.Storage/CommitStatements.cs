/*
 * Writes batches of key-value entries to the SQLite table `entries`, each batch in a single
 * transaction. The constructor compiles five statements once on a connection it is handed, and
 * Commit steps them in turn: begin, the optional clear, one upsert per entry, then commit. Any
 * SQLite error code surfaces as a SqliteException, after a rollback if the transaction is still
 * open.
 */
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Snacklift.Engine.Storage;

namespace Snacklift.Storage;

/// <summary>The writer's prepared statements: begin, clear, upsert, commit and rollback, bound without allocating.</summary>
internal sealed class CommitStatements : IDisposable
{
    private readonly sqlite3 db;
    private readonly sqlite3_stmt begin;
    private readonly sqlite3_stmt clear;
    private readonly sqlite3_stmt upsert;
    private readonly sqlite3_stmt commit;
    private readonly sqlite3_stmt rollback;

    /// <summary>
    /// The table must exist already, since preparing compiles against it; upsertSql takes key, kind
    /// and value as parameters 1 to 3.
    /// </summary>
    public CommitStatements(sqlite3 db, string upsertSql)
    {
        this.db = db;
        begin = Prepare("BEGIN IMMEDIATE");
        clear = Prepare("DELETE FROM entries");
        upsert = Prepare(upsertSql);
        commit = Prepare("COMMIT");
        rollback = Prepare("ROLLBACK");
    }

    /// <summary>Writes <paramref name="batch"/> in one transaction; with <paramref name="replace"/> every other key goes first.</summary>
    public void Commit(Dictionary<string, StoredValue> batch, bool replace)
    {
        // Stays outside the try: when BEGIN fails there is no transaction of this batch to undo.
        Run(begin);
        try
        {
            if (replace)
                Run(clear);
            foreach (var (key, value) in batch)
            {
                Check(raw.sqlite3_bind_text16(upsert, 1, key.AsSpan()));
                Check(raw.sqlite3_bind_int64(upsert, 2, (long)value.Kind));
                // Floats go in as their bit pattern, so 1.0f is stored as the integer 1065353216
                // and comes back exact. Text that is not well formed is bound as a blob of its
                // UTF-16 bytes.
                Check(value.Kind switch
                {
                    StoredValueKind.Integer => raw.sqlite3_bind_int64(upsert, 3, value.Integer),
                    StoredValueKind.Float => raw.sqlite3_bind_int64(upsert, 3, BitConverter.SingleToInt32Bits(value.Float)),
                    _ when StoredText.IsWellFormed(value.Text) => raw.sqlite3_bind_text16(upsert, 3, value.Text.AsSpan()),
                    _ => raw.sqlite3_bind_blob(upsert, 3, StoredText.Utf16Bytes(value.Text!)),
                });
                Run(upsert);
            }
            Run(commit);
        }
        catch
        {
            // SQLite may have rolled back already (a full disk does); otherwise undo the half batch.
            if (raw.sqlite3_get_autocommit(db) == 0)
                Run(rollback, throwOnError: false);
            throw;
        }
    }

    public static SqliteException Error(sqlite3 db, int rc) =>
        new(raw.sqlite3_errmsg(db).utf8_to_string() ?? $"SQLite error {rc}", rc, raw.sqlite3_extended_errcode(db));

    /// <summary>
    /// Frees the statements only; the connection stays open for its owner.
    /// </summary>
    public void Dispose()
    {
        begin.Dispose();
        clear.Dispose();
        upsert.Dispose();
        commit.Dispose();
        rollback.Dispose();
    }

    private sqlite3_stmt Prepare(string sql)
    {
        var rc = raw.sqlite3_prepare_v2(db, sql, out var statement);
        if (rc != raw.SQLITE_OK)
            throw Error(db, rc);
        return statement;
    }

    /// <summary>
    /// Resets even after a failed step, because SQLite refuses new bindings on a statement that has
    /// not been reset. Rollback passes false so its own failure cannot hide the first exception.
    /// </summary>
    private void Run(sqlite3_stmt statement, bool throwOnError = true)
    {
        var rc = raw.sqlite3_step(statement);
        // The message belongs to this step: read it before the reset.
        var error = rc != raw.SQLITE_DONE && throwOnError ? Error(db, rc) : null;
        raw.sqlite3_reset(statement);
        if (error is not null)
            throw error;
    }

    private void Check(int rc)
    {
        if (rc != raw.SQLITE_OK)
            throw Error(db, rc);
    }
}
