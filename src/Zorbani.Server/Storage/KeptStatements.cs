using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Zorbani.Server.Storage;

/// <summary>
/// The one write connection of a SQLite store and the statements every request's writes run (the transaction's
/// begin and end, the time mark, a score report), prepared once and stepped again with new values straight on the
/// connection's handle, so such a write makes no commands, readers or native statements. Used only under the
/// write gate; other statements of a write run as commands on the same connection, inside the same transaction.
/// </summary>
internal sealed class KeptStatements(SqliteConnection connection) : IDisposable
{
    private readonly Dictionary<string, Statement> statements = new(StringComparer.Ordinal);
    private readonly sqlite3 db = connection.Handle ?? throw new InvalidOperationException("The write connection is not open.");

    public SqliteConnection Connection => connection;

    // Immediate: the write lock is taken at once, so another process never meets a busy upgrade half-way.
    public void Begin() => Run("BEGIN IMMEDIATE;", []);

    public void Commit() => Run("COMMIT;", []);

    /// <summary>Rolls back what is still open; SQLite has already done so after some faults.</summary>
    public void Rollback()
    {
        if (raw.sqlite3_get_autocommit(db) == 0)
        {
            Run("ROLLBACK;", []);
        }
    }

    /// <summary>Runs the statement to its end; the rows it changed.</summary>
    public int Run(string sql, (string Name, object? Value)[] args)
    {
        var statement = Get(sql, args);
        try
        {
            statement.Bind(args);
            int rc;
            while ((rc = raw.sqlite3_step(statement.Handle)) == raw.SQLITE_ROW)
            {
            }

            Check(rc, raw.SQLITE_DONE);
            return raw.sqlite3_changes(db);
        }
        finally
        {
            raw.sqlite3_reset(statement.Handle);
        }
    }

    /// <summary>
    /// Reads the integer columns of the first row into <paramref name="columns"/> (null for NULL); false when the
    /// statement gives no row.
    /// </summary>
    public bool Row(string sql, Span<long?> columns, (string Name, object? Value)[] args)
    {
        var statement = Get(sql, args);
        try
        {
            statement.Bind(args);
            var rc = raw.sqlite3_step(statement.Handle);
            if (rc == raw.SQLITE_DONE)
            {
                return false;
            }

            Check(rc, raw.SQLITE_ROW);
            for (var i = 0; i < columns.Length; i++)
            {
                columns[i] = raw.sqlite3_column_type(statement.Handle, i) == raw.SQLITE_NULL ? null : raw.sqlite3_column_int64(statement.Handle, i);
            }

            return true;
        }
        finally
        {
            raw.sqlite3_reset(statement.Handle);
        }
    }

    public void Dispose()
    {
        foreach (var statement in statements.Values)
        {
            statement.Dispose();
        }

        statements.Clear();
        connection.Dispose();
    }

    private Statement Get(string sql, (string Name, object? Value)[] args)
    {
        if (!statements.TryGetValue(sql, out var statement))
        {
            statement = new Statement(db, sql, args);
            statements.Add(sql, statement);
        }

        return statement;
    }

    private void Check(int rc, int expected)
    {
        if (rc != expected)
        {
            SqliteException.ThrowExceptionForRC(rc, db);
            throw new SqliteException($"SQLite answered {rc} where {expected} was expected.", rc);
        }
    }

    // One prepared statement and where each of its named parameters sits.
    private sealed class Statement : IDisposable
    {
        private readonly int[] slots;

        public Statement(sqlite3 db, string sql, (string Name, object? Value)[] args)
        {
            var rc = raw.sqlite3_prepare_v2(db, sql, out var prepared, out var tail);
            if (rc != raw.SQLITE_OK || prepared is null)
            {
                prepared?.Dispose();
                SqliteException.ThrowExceptionForRC(rc, db);
                throw new SqliteException("The statement could not be prepared: " + sql, rc);
            }

            var handle = prepared;

            if (!string.IsNullOrWhiteSpace(tail))
            {
                handle.Dispose();
                throw new ArgumentException("A kept statement is one statement: " + sql, nameof(sql));
            }

            Handle = handle;
            slots = Array.ConvertAll(args, a => raw.sqlite3_bind_parameter_index(handle, a.Name));
            if (Array.IndexOf(slots, 0) >= 0 || raw.sqlite3_bind_parameter_count(handle) != args.Length)
            {
                handle.Dispose();
                throw new ArgumentException("The parameters given are not the statement's: " + sql, nameof(args));
            }
        }

        public sqlite3_stmt Handle { get; }

        public void Bind((string Name, object? Value)[] args)
        {
            for (var i = 0; i < args.Length; i++)
            {
                var rc = args[i].Value switch
                {
                    null or DBNull => raw.sqlite3_bind_null(Handle, slots[i]),
                    long value => raw.sqlite3_bind_int64(Handle, slots[i], value),
                    int value => raw.sqlite3_bind_int64(Handle, slots[i], value),
                    bool value => raw.sqlite3_bind_int64(Handle, slots[i], value ? 1 : 0),
                    string value => raw.sqlite3_bind_text(Handle, slots[i], value),
                    var other => throw new ArgumentException($"A kept statement takes no {other.GetType().Name} value.", nameof(args)),
                };
                if (rc != raw.SQLITE_OK)
                {
                    throw new SqliteException($"The value of {args[i].Name} could not be bound ({rc}).", rc);
                }
            }
        }

        public void Dispose() => Handle.Dispose();
    }
}
