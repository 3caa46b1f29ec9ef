/*
 * Builds and runs the store's ADO.NET commands. Command binds the values, and the extension
 * methods LongAsync, RunAsync and RowsAsync execute the result and dispose it, so a command made
 * here is good for one run.
 */
using System.Data.Common;

namespace Zorbani.Server.Storage;

/// <summary>Commands whose every value travels as a parameter, never inside the statement's text.</summary>
internal static class Sql
{
    /// <summary>
    /// The transaction is null for reads on a plain connection.
    /// </summary>
    public static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object? Value)[] args)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        foreach (var (name, value) in args)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            // Turns null into DBNull, which is how ADO.NET passes SQL NULL.
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }

        return command;
    }

    /// <summary>
    /// No row and SQL NULL both give 0. MAX(version) over an empty schema_version is NULL, so
    /// MigrateAsync starts at script 0.
    /// </summary>
    public static async Task<long> LongAsync(this DbCommand command, CancellationToken token)
    {
        await using (command.ConfigureAwait(false))
        {
            var value = await command.ExecuteScalarAsync(token).ConfigureAwait(false);
            return value is null or DBNull ? 0 : Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Returns the number of rows affected as the provider reports it.
    /// </summary>
    public static async Task<int> RunAsync(this DbCommand command, CancellationToken token)
    {
        await using (command.ConfigureAwait(false))
        {
            return await command.ExecuteNonQueryAsync(token).ConfigureAwait(false);
        }
    }

    /// <summary>The rows read by <paramref name="read"/>, one per row of the result.</summary>
    public static async Task<List<T>> RowsAsync<T>(this DbCommand command, Func<DbDataReader, T> read, CancellationToken token)
    {
        await using (command.ConfigureAwait(false))
        {
            var rows = new List<T>();
            var reader = await command.ExecuteReaderAsync(token).ConfigureAwait(false);
            await using (reader.ConfigureAwait(false))
            {
                while (await reader.ReadAsync(token).ConfigureAwait(false))
                {
                    // The callback must copy what it needs out of the reader, which moves on to
                    // the next row and is disposed before the list is returned.
                    rows.Add(read(reader));
                }
            }

            return rows;
        }
    }

    /// <summary>
    /// GetInt64 cannot return a NULL column, so the null test comes first.
    /// </summary>
    public static long? NullableLong(this DbDataReader reader, int ordinal) => reader.IsDBNull(ordinal) ? null : reader.GetInt64(ordinal);
}
