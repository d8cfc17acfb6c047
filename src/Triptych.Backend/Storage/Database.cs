using Microsoft.Data.Sqlite;

namespace Triptych.Backend.Storage;

/// <summary>The SQLite file behind one connection, which threads take in turn: a statement lasts microseconds.</summary>
internal sealed class Database : IDisposable
{
    // A commit is in the write-ahead log before it returns, so it outlives the process. NORMAL leaves the
    // flush to checkpoints: a power cut may cost the last commits, but never the file.
    private const string Settings = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;";

    // Save copies lie apart, or every balance push would rewrite one. The order of the last push and the record of a move
    // lie apart too, so that a database of an earlier server gains them without a change to its accounts. The totals of a
    // device's last push came later: a database that lacks them gains the columns, empty, when it is opened.
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts (
            id           INTEGER PRIMARY KEY,
            device       TEXT NOT NULL UNIQUE,
            login        TEXT UNIQUE,
            status       INTEGER NOT NULL DEFAULT 0,
            diamonds     INTEGER NOT NULL,
            keys         INTEGER NOT NULL,
            daily_reward TEXT NOT NULL DEFAULT ''
        ) STRICT;
        CREATE TABLE IF NOT EXISTS saves (
            account INTEGER PRIMARY KEY REFERENCES accounts,
            text    TEXT NOT NULL
        ) STRICT;
        CREATE TABLE IF NOT EXISTS pushes (
            account INTEGER NOT NULL REFERENCES accounts,
            device  TEXT NOT NULL,
            number  INTEGER NOT NULL,
            diamonds INTEGER,
            keys    INTEGER,
            PRIMARY KEY (account, device)
        ) STRICT;
        CREATE TABLE IF NOT EXISTS moves (
            account  INTEGER PRIMARY KEY REFERENCES accounts,
            target   INTEGER NOT NULL REFERENCES accounts,
            diamonds INTEGER NOT NULL,
            keys     INTEGER NOT NULL
        ) STRICT;
        """;

    private const string PushTotals = """
        SELECT count(*) FROM pragma_table_info('pushes') WHERE name = 'diamonds';
        """;

    private const string AddPushTotals = "ALTER TABLE pushes ADD COLUMN diamonds INTEGER; ALTER TABLE pushes ADD COLUMN keys INTEGER;";

    private readonly Lock turn = new();
    private readonly Dictionary<string, SqliteCommand> prepared = [];
    private readonly SqliteConnection connection;
    private SqliteTransaction? transaction;

    /// <summary>Opens the folder's database, making both when missing.</summary>
    public Database(string folder)
    {
        Directory.CreateDirectory(folder);

        // A pooled connection would keep the file open after the server has stopped.
        var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, "server.db"), Pooling = false };
        connection = new SqliteConnection(source.ConnectionString);
        connection.Open();
        using var setUp = new SqliteCommand(Settings + Schema, connection);
        setUp.ExecuteNonQuery();
        using var hasTotals = new SqliteCommand(PushTotals, connection);
        if ((long)hasTotals.ExecuteScalar()! == 0)
        {
            using var addTotals = new SqliteCommand(AddPushTotals, connection);
            addTotals.ExecuteNonQuery();
        }
    }

    /// <summary>Runs a query with the arguments as ?1, ?2... and gives its first value, or null without a row.</summary>
    public object? Read(string sql, params ReadOnlySpan<object?> arguments)
    {
        lock (turn)
        {
            return Bind(sql, arguments).ExecuteScalar();
        }
    }

    /// <summary>Runs a statement with the arguments as ?1, ?2... and tells whether it changed a row.</summary>
    public bool Write(string sql, params ReadOnlySpan<object?> arguments)
    {
        lock (turn)
        {
            return Bind(sql, arguments).ExecuteNonQuery() > 0;
        }
    }

    /// <summary>Runs several writes as one, keeping them only when <paramref name="writes"/> answers true.</summary>
    public bool Transact(Func<bool> writes)
    {
        lock (turn)
        {
            using var begun = connection.BeginTransaction();
            transaction = begun;
            try
            {
                if (!writes())
                {
                    return false;
                }

                begun.Commit();
                return true;
            }
            finally
            {
                transaction = null;
            }
        }
    }

    public void Dispose()
    {
        lock (turn)
        {
            connection.Dispose();
        }
    }

    private SqliteCommand Bind(string sql, ReadOnlySpan<object?> arguments)
    {
        if (!prepared.TryGetValue(sql, out var command))
        {
            command = prepared[sql] = new SqliteCommand(sql, connection);
            for (var number = 1; number <= arguments.Length; number++)
            {
                command.Parameters.Add(new SqliteParameter { ParameterName = $"?{number}" });
            }
        }

        for (var i = 0; i < arguments.Length; i++)
        {
            command.Parameters[i].Value = arguments[i] ?? DBNull.Value;
        }

        command.Transaction = transaction;
        return command;
    }
}
