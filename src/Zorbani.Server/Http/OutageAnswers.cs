/*
 * Turns exceptions from later middleware and endpoints into JSON error answers. Use installs a
 * wrapper around the rest of the pipeline, so it covers only what is registered after it. Classify
 * picks the status and the client's text by searching the exception and its inner exceptions, and
 * the wrapper then logs, clears the response and writes the answer.
 */
using System.Data.Common;
using System.Net.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Npgsql;
using StackExchange.Redis;

namespace Zorbani.Server.Http;

/// <summary>
/// A request that fails on the database answers what a client can act on, always with a JSON body: 503 and
/// Retry-After while the database (or Redis) cannot be reached, 507 when its disk is full, 500 for the rest.
/// </summary>
internal static partial class OutageAnswers
{
    public const int RetryAfterSeconds = 5;

    private const string LogCategory = "Zorbani.Server.Outages";

    public static void Use(WebApplication app)
    {
        var logger = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger(LogCategory);
        app.Use(async (context, next) =>
        {
            try
            {
                await next(context).ConfigureAwait(false);
            }
            catch (Exception e) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested)
            {
                // Reached only while the headers are unsent and the client is still connected;
                // otherwise the filter lets the exception travel on, since the status could no
                // longer be changed or nobody would read it.
                var (status, reason) = Classify(e);
                if (status is StatusCodes.Status500InternalServerError)
                {
                    LogFailed(logger, context.Request.Method, context.Request.Path, e);
                }
                else
                {
                    LogOutage(logger, status, context.Request.Path, e.GetType().Name, e.Message);
                }

                // Clear drops the status, headers and body set before the failure, so Retry-After
                // has to be added after it.
                context.Response.Clear();
                if (status is StatusCodes.Status503ServiceUnavailable or StatusCodes.Status507InsufficientStorage)
                {
                    context.Response.Headers.RetryAfter = RetryAfterSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
                }

                await ErrorAnswer.WriteAsync(context, status, reason).ConfigureAwait(false);
            }
        });
    }

    public static (int Status, string Reason) Classify(Exception failure)
    {
        // Kestrel's own refusals (a body past its limit, a cut-off request) keep their status.
        if (failure is BadHttpRequestException bad)
        {
            return (bad.StatusCode, "The request could not be read: " + bad.Message);
        }

        // The whole chain is searched for a full disk before any outage is considered: a
        // TimeoutException wrapping SQLite error 13 answers 507, although the outer exception
        // alone would give 503.
        for (var e = failure; e is not null; e = e.InnerException)
        {
            if (IsDiskFull(e))
            {
                return (StatusCodes.Status507InsufficientStorage, "The server's storage is full; try again later.");
            }
        }

        for (var e = failure; e is not null; e = e.InnerException)
        {
            if (IsUnavailable(e))
            {
                return (StatusCodes.Status503ServiceUnavailable, $"The server's database cannot be reached; try again in {RetryAfterSeconds} seconds.");
            }
        }

        // The client gets a fixed text; the exception itself goes only to the log.
        return (StatusCodes.Status500InternalServerError, "The server failed to answer this request.");
    }

    /// <summary>
    /// The mask keeps the low 16 bits of HResult, where Windows puts its error code: 0x80070070
    /// becomes 0x70.
    /// </summary>
    private static bool IsDiskFull(Exception e) => e switch
    {
        SqliteException sqlite => sqlite.SqliteErrorCode == 13, // SQLITE_FULL
        PostgresException postgres => postgres.SqlState == PostgresErrorCodes.DiskFull,
        IOException io => (io.HResult & 0xFFFF) is 28 or 0x27 or 0x70, // ENOSPC, ERROR_HANDLE_DISK_FULL, ERROR_DISK_FULL
        _ => false,
    };

    /// <summary>
    /// Order matters: the SQLite and PostgreSQL exceptions also derive from DbException, so their
    /// arms must precede the general ones. A PostgresException with a state not listed ends in its
    /// own arm as false, without IsTransient being asked; "08006" matches by its prefix.
    /// </summary>
    private static bool IsUnavailable(Exception e) => e switch
    {
        // SQLITE_BUSY, SQLITE_LOCKED, SQLITE_IOERR, SQLITE_CANTOPEN
        SqliteException sqlite => sqlite.SqliteErrorCode is 5 or 6 or 10 or 14,
        PostgresException postgres => postgres.SqlState.StartsWith("08", StringComparison.Ordinal) ||
            postgres.SqlState is PostgresErrorCodes.AdminShutdown or PostgresErrorCodes.CrashShutdown or PostgresErrorCodes.CannotConnectNow
                or PostgresErrorCodes.TooManyConnections or PostgresErrorCodes.ReadOnlySqlTransaction,
        NpgsqlException npgsql => npgsql.IsTransient,
        DbException db => db.IsTransient,
        RedisConnectionException or RedisTimeoutException or SocketException or TimeoutException => true,
        _ => false,
    };

    [LoggerMessage(Level = LogLevel.Warning, Message = "Answered {Status} to {Path}: {Failure}: {Reason}")]
    private static partial void LogOutage(ILogger logger, int status, PathString path, string failure, string reason);

    [LoggerMessage(Level = LogLevel.Error, Message = "{Method} {Path} failed")]
    private static partial void LogFailed(ILogger logger, string method, PathString path, Exception exception);
}
