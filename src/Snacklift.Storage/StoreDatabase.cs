using Microsoft.Data.Sqlite;
using SQLitePCL;
using Snacklift.Engine.Storage;

namespace Snacklift.Storage;

/// <summary>
/// The SQL side of the store: one connection to the save file. Values are stored as
/// (key, kind, value) rows; floats as their 32-bit pattern so NaN, -0 and subnormals come back exact.
/// </summary>
internal sealed class StoreDatabase : IDisposable
{
    /// <summary>The file format this code reads and writes (PRAGMA user_version).</summary>
    public const int SchemaVersion = 1;

    private const string UpsertSql =
        "INSERT INTO entries (key, kind, value) VALUES ($key, $kind, $value) " +
        "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    private const string CreateEntriesSql = """
        CREATE TABLE entries (
            key TEXT NOT NULL PRIMARY KEY,
            kind INTEGER NOT NULL CHECK (kind IN (1, 2, 3)),
            value ANY NOT NULL
        ) STRICT, WITHOUT ROWID
        """;

    private readonly SqliteConnection connection;
    private CommitStatements? statements;

    private StoreDatabase(SqliteConnection connection) => this.connection = connection;

    public string Path => connection.DataSource;

    /// <summary>
    /// Opens an existing file for reading and writing with an exclusive lock. Nothing is written
    /// until <see cref="MakeWritable"/>: a file found damaged is closed untouched (no checkpoint on close).
    /// </summary>
    public static StoreDatabase OpenExisting(string path)
    {
        var connection = Connect(path, SqliteOpenMode.ReadWrite);
        try
        {
            var rc = raw.sqlite3_db_config(connection.Handle!, raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
            if (rc != raw.SQLITE_OK)
                throw new SqliteException("Could not turn off the checkpoint on close.", rc);
            Execute(connection, "PRAGMA locking_mode = EXCLUSIVE");
            return new StoreDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Builds a new, empty save file at <paramref name="path"/>, durable when this returns.</summary>
    public static void CreateFile(string path)
    {
        using var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        Execute(connection, "PRAGMA synchronous = FULL");
        using (var tx = connection.BeginTransaction())
        {
            Execute(connection, CreateEntriesSql, tx);
            Execute(connection, $"PRAGMA user_version = {SchemaVersion}", tx);
            tx.Commit();
        }
        Execute(connection, "PRAGMA journal_mode = WAL");
    }

    /// <summary>
    /// Writes <paramref name="values"/> as a complete save in a plain file (no write-ahead log, as a
    /// backup is): built beside <paramref name="path"/>, durable, then renamed into place, so the path
    /// never holds half a file. An existing file at the path is replaced.
    /// </summary>
    public static void WritePlainFile(string path, IReadOnlyDictionary<string, StoredValue> values)
    {
        var staging = path + ".new";
        string[] parts = [staging, staging + "-journal"];
        foreach (var part in parts)
            File.Delete(part);
        try
        {
            using (var connection = Connect(staging, SqliteOpenMode.ReadWriteCreate))
            {
                Execute(connection, "PRAGMA journal_mode = DELETE");
                Execute(connection, "PRAGMA synchronous = FULL");
                using var tx = connection.BeginTransaction();
                Execute(connection, CreateEntriesSql, tx);
                Execute(connection, $"PRAGMA user_version = {SchemaVersion}", tx);
                using var insert = connection.CreateCommand();
                insert.Transaction = tx;
                insert.CommandText = "INSERT INTO entries (key, kind, value) VALUES ($key, $kind, $value)";
                var key = insert.Parameters.Add("$key", SqliteType.Text);
                var kind = insert.Parameters.Add("$kind", SqliteType.Integer);
                var value = insert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
                foreach (var (name, stored) in values)
                {
                    key.Value = name;
                    kind.Value = (long)stored.Kind;
                    value.Value = stored.Kind switch
                    {
                        StoredValueKind.Integer => (long)stored.Integer,
                        StoredValueKind.Float => (long)BitConverter.SingleToInt32Bits(stored.Float),
                        _ when StoredText.IsWellFormed(stored.Text) => stored.Text!,
                        _ => StoredText.Utf16Bytes(stored.Text!),
                    };
                    insert.ExecuteNonQuery();
                }
                tx.Commit();
            }
            File.Move(staging, path, overwrite: true);
        }
        catch
        {
            // A half-made copy (a full disk) would only take room the save needs.
            foreach (var part in parts)
                File.Delete(part);
            throw;
        }
    }

    /// <summary>
    /// Reads every value of a closed plain file (a backup) without writing to it. Throws a
    /// <see cref="StoreUnavailableException"/> saying why when it is not a good save of this version.
    /// </summary>
    public static Dictionary<string, StoredValue> ReadPlainFile(string path, string productName)
    {
        try
        {
            using var connection = Connect(path, SqliteOpenMode.ReadOnly);
            using var db = new StoreDatabase(connection);
            var (condition, reason) = db.Check(productName);
            if (condition != FileCondition.Good)
                throw new StoreUnavailableException(StoreFaultKind.Damaged, reason);
            var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            db.Load(values);
            return values;
        }
        catch (SqliteException e)
        {
            throw new StoreUnavailableException(StoreFaultKind.Damaged, e.SqliteErrorCode == 26 ? "it is not a database file" : e.Message);
        }
    }

    /// <summary>Checks a closed plain file (a backup) without writing to it; null when it is a good save of this version, else why not.</summary>
    public static string? Verify(string path, string productName)
    {
        try
        {
            using var connection = Connect(path, SqliteOpenMode.ReadOnly);
            using var db = new StoreDatabase(connection);
            var (condition, reason) = db.Check(productName);
            return condition == FileCondition.Good ? null : reason;
        }
        catch (SqliteException e)
        {
            return e.Message;
        }
    }

    /// <summary>Integrity and format checks, reading only. The reason is a phrase for the player.</summary>
    /// <param name="productName">The game whose save it should be, for the reason's words.</param>
    public (FileCondition Condition, string Reason) Check(string productName)
    {
        var quick = QuickCheck();
        if (quick != "ok")
            return (FileCondition.Damaged, "the integrity check failed: " + quick);
        var version = UserVersion;
        if (version > SchemaVersion)
            return (FileCondition.Newer, $"it was written by a newer version of the game (format {version}; this version reads format {SchemaVersion})");
        if (version < 1 || !HasEntriesTable())
            return (FileCondition.Damaged, $"it is not a {productName} save");
        return (FileCondition.Good, "");
    }

    public int UserVersion => Convert.ToInt32(Scalar("PRAGMA user_version"), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Sets the durability pragmas and takes the exclusive lock now, before any commit.</summary>
    public void MakeWritable()
    {
        var mode = Convert.ToString(Scalar("PRAGMA journal_mode = WAL"), System.Globalization.CultureInfo.InvariantCulture);
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
            throw new SqliteException($"The save file could not use a write-ahead log (mode {mode}).", raw.SQLITE_IOERR);
        Execute(connection, "PRAGMA synchronous = FULL");
        Execute(connection, "PRAGMA wal_autocheckpoint = 0"); // checkpoints run on our schedule
        using var tx = connection.BeginTransaction(deferred: false);
        tx.Commit();
    }

    /// <summary>Reads every row into <paramref name="into"/>; returns the keys of rows that are not of a known type.</summary>
    public List<string> Load(Dictionary<string, StoredValue> into)
    {
        var skipped = new List<string>();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM entries";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var kind = reader.GetInt64(1);
            var type = reader.GetFieldType(2);
            StoredValue? value = (kind, type) switch
            {
                (1, var t) when t == typeof(long) && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue
                    => StoredValue.Of((int)reader.GetInt64(2)),
                (2, var t) when t == typeof(long) && reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue
                    => StoredValue.Of(BitConverter.Int32BitsToSingle((int)reader.GetInt64(2))),
                (3, var t) when t == typeof(string) => StoredValue.Of(reader.GetString(2)),
                (3, var t) when t == typeof(byte[]) && StoredText.FromUtf16Bytes(reader.GetFieldValue<byte[]>(2)) is { } text => StoredValue.Of(text),
                _ => null,
            };
            if (value is { } v)
                into[key] = v;
            else
                skipped.Add(key);
        }
        return skipped;
    }

    /// <summary>
    /// Writes the batch in one transaction; all of it is durable when this returns. Runs on
    /// prepared statements through SQLite's own API so that a commit allocates nothing: the writer's
    /// garbage would otherwise pause the main thread now and then.
    /// </summary>
    public void Commit(Dictionary<string, StoredValue> batch, bool replace = false)
    {
        statements ??= new CommitStatements(connection.Handle!, UpsertSql);
        statements.Commit(batch, replace);
    }

    /// <summary>Folds the write-ahead log into the file; <paramref name="truncate"/> also empties the log (on close).</summary>
    public void Checkpoint(bool truncate)
    {
        var db = connection.Handle!;
        var rc = raw.sqlite3_wal_checkpoint_v2(db, null, truncate ? raw.SQLITE_CHECKPOINT_TRUNCATE : raw.SQLITE_CHECKPOINT_PASSIVE, out _, out _);
        if (rc != raw.SQLITE_OK)
            throw CommitStatements.Error(db, rc);
    }

    /// <summary>Copies the whole database to <paramref name="path"/> with SQLite's backup API, as a plain rollback-journal file.</summary>
    public void BackupTo(string path)
    {
        using var target = Connect(path, SqliteOpenMode.ReadWriteCreate);
        connection.BackupDatabase(target);
        // The copy carries our WAL flag; a plain file opens read-only with no companions.
        Execute(target, "PRAGMA journal_mode = DELETE");
    }

    public void Dispose()
    {
        statements?.Dispose();
        connection.Dispose();
    }

    private string QuickCheck()
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "PRAGMA quick_check(5)";
        using var reader = cmd.ExecuteReader();
        var lines = new List<string>();
        while (reader.Read())
            lines.Add(reader.GetString(0));
        return string.Join("; ", lines);
    }

    private bool HasEntriesTable() =>
        Convert.ToInt64(Scalar("SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'entries'"),
            System.Globalization.CultureInfo.InvariantCulture) == 1;

    private object? Scalar(string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode)
    {
        SqliteSetup.Ensure();
        var text = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false, // a pooled connection would keep the file and its lock open after close
            DefaultTimeout = 1, // seconds to wait on a lock held elsewhere before saying so
        }.ToString();
        var connection = new SqliteConnection(text);
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? tx = null)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = tx;
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
        }
    }
}
