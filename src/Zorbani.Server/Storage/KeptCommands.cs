using System.Data.Common;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Zorbani.Server.Storage;

/// <summary>
/// The one write connection of a SQLite store and the statements its writes run every time (the transaction's
/// begin and end, the time mark, a score report), prepared once and run again with new values, so a write makes
/// no new commands, parameters or native statements. Used only under the write gate.
/// </summary>
internal sealed class KeptCommands(SqliteConnection connection) : IDisposable
{
    private readonly Dictionary<string, Kept> commands = new(StringComparer.Ordinal);

    public SqliteConnection Connection => connection;

    // Immediate: the write lock is taken at once, so a second process never meets a busy upgrade half-way.
    public void Begin() => Get("BEGIN IMMEDIATE;", []).ExecuteNonQuery();

    public void Commit() => Get("COMMIT;", []).ExecuteNonQuery();

    /// <summary>Rolls back what is still open; SQLite has already done so after some faults.</summary>
    public void Rollback()
    {
        if (connection.Handle is { } handle && raw.sqlite3_get_autocommit(handle) == 0)
        {
            Get("ROLLBACK;", []).ExecuteNonQuery();
        }
    }

    public DbCommand Get(string sql, (string Name, object? Value)[] args)
    {
        if (!commands.TryGetValue(sql, out var command))
        {
            command = new Kept(sql, connection);
            foreach (var (name, _) in args)
            {
                command.Parameters.Add(new SqliteParameter { ParameterName = name });
            }

            command.Prepare();
            commands.Add(sql, command);
        }

        for (var i = 0; i < args.Length; i++)
        {
            command.Parameters[i].Value = args[i].Value ?? DBNull.Value;
        }

        return command;
    }

    public void Dispose()
    {
        foreach (var command in commands.Values)
        {
            command.Close();
        }

        commands.Clear();
        connection.Dispose();
    }

    // The callers dispose every command they run; a kept one outlives that and is closed here alone.
    private sealed class Kept(string sql, SqliteConnection connection) : SqliteCommand(sql, connection)
    {
        private bool closing;

        public void Close()
        {
            closing = true;
            Dispose();
        }

        protected override void Dispose(bool disposing)
        {
            if (closing)
            {
                base.Dispose(disposing);
            }
        }
    }
}
