/*
 * Tests how the server behaves when its database is stopped, locked or full. One test stops and
 * resumes a PostgreSQL cluster under a running server, another holds SQLite's write lock, and both
 * read the time meanwhile through TimeAsync. The manual clock makes the expected times exact, even
 * when it is set back. FailuresAreToldApart needs no server: it hands exceptions straight to
 * OutageAnswers.Classify and compares the status.
 */
using System.Globalization;
using System.Net;
using Microsoft.Data.Sqlite;
using Npgsql;
using Zorbani.Server.Http;
using Zorbani.Server.Tests.Support;
using Zorbani.Testing;

namespace Zorbani.Server.Tests;

// What a client is told while the database is away or full, and that the time goes on answering.
public sealed class OutageTests(PostgresCluster postgres) : DatabaseTests(postgres)
{
    /// <summary>
    /// In milliseconds, like the answers of the time endpoint: 30 seconds later it reads 30,000
    /// more.
    /// </summary>
    private const long Start = 1_700_000_000_000;

    [Fact]
    public async Task WhilePostgresIsDownRequestsAre503WithRetryAfterAndTheTimeStillAnswersMonotonic()
    {
        // A cluster of this test's own, since it is stopped half-way.
        using var own = new PostgresCluster();
        var clock = new ManualClock(Start);
        await using var server = await TestServer.StartAsync(await own.CreateDatabaseAsync(), clock);
        var player = await server.SignInAsync("device-a");
        await server.JsonAsync(HttpMethod.Post, "/leaderboard/scores", player, new { score = 10 });
        var before = await TimeAsync(server);

        own.Stop();
        clock.Advance(TimeSpan.FromSeconds(30));
        // The score report and the opening of a save both need the database, so both must be told
        // to come back later.
        using var report = await server.SendAsync(HttpMethod.Post, "/leaderboard/scores", player, new { score = 20 });
        using var open = await server.SendAsync(HttpMethod.Get, "/saves/FS_SAVE", player);
        var during = new[] { await TimeAsync(server), await TimeAsync(server) };
        // The clock now stands at 10 seconds after the start, below the 30 already told to
        // clients. The answer must stay at 30, as the time may stand still but not run backwards.
        clock.Advance(TimeSpan.FromSeconds(-20));
        var clockSetBack = await TimeAsync(server);

        own.Resume();
        // The server may need a few tries before it has a working connection again, so the report
        // is repeated until it succeeds.
        var after = await EventuallyAsync(() => server.SendAsync(HttpMethod.Post, "/leaderboard/scores", player, new { score = 20 }));

        foreach (var answer in new[] { report, open })
        {
            Assert.Equal(HttpStatusCode.ServiceUnavailable, answer.StatusCode);
            Assert.Equal(TimeSpan.FromSeconds(OutageAnswers.RetryAfterSeconds), answer.Headers.RetryAfter?.Delta);
            Assert.Contains("database cannot be reached", await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
        }

        Assert.Equal([Start + 30_000, Start + 30_000], during);
        Assert.True(before < during[0]);
        Assert.Equal(Start + 30_000, clockSetBack);
        Assert.Equal(HttpStatusCode.OK, after);
        Assert.Contains(server.Logs.Lines, l => l.Contains("Answered 503", StringComparison.Ordinal));
    }

    // Another process holding SQLite's write lock stands for a database that cannot be written.
    [Fact]
    public async Task TheTimeAnswersWhileTheDatabaseCannotBeWritten()
    {
        var database = await NewDatabaseAsync(Sqlite);
        var clock = new ManualClock(Start);
        await using var server = await TestServer.StartAsync(database, clock);
        // If the time request waited for the database lock, the test would fail after ten seconds
        // instead of hanging.
        server.Http.Timeout = TimeSpan.FromSeconds(10);
        var before = await TimeAsync(server);

        await using var holder = new SqliteConnection(database + ";Pooling=False");
        await holder.OpenAsync();
        // A transaction that is not deferred takes the write lock at once. A deferred one would
        // take it at its first write, and there is none here.
        await using var held = holder.BeginTransaction(deferred: false);
        clock.Advance(TimeSpan.FromSeconds(10));
        var answered = await TimeAsync(server);

        Assert.Equal(Start, before);
        Assert.Equal(Start + 10_000, answered);
    }

    /// <summary>
    /// 507 is for storage that is full, 503 for a database that is away or busy for now, and 500
    /// for anything else. The text is also the key by which the test below builds the exception.
    /// </summary>
    public static TheoryData<string, int> Failures => new()
    {
        { "SQLite full", 507 },
        { "PostgreSQL disk full", 507 },
        { "no space left on the device", 507 },
        { "PostgreSQL shutting down", 503 },
        { "PostgreSQL refusing connections", 503 },
        { "SQLite busy", 503 },
        { "a fault of the server's own", 500 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void FailuresAreToldApart(string failure, int status)
    {
        // The last arm catches any text not listed above it, so a new row needs its own arm or it
        // is tested as a fault of the server.
        Exception e = failure switch
        {
            "SQLite full" => Full(),
            "PostgreSQL disk full" => new PostgresException("could not extend file", "ERROR", "ERROR", PostgresErrorCodes.DiskFull),
            "no space left on the device" => new IOException("No space left on device", 28),
            "PostgreSQL shutting down" => new PostgresException("terminating connection", "FATAL", "FATAL", PostgresErrorCodes.AdminShutdown),
            "PostgreSQL refusing connections" => new NpgsqlException("Failed to connect", new System.Net.Sockets.SocketException(111)),
            "SQLite busy" => new SqliteException("database is locked", 5),
            _ => new InvalidOperationException("a fault"),
        };

        // Wrapped as a driver may wrap it.
        Assert.Equal(status, OutageAnswers.Classify(new AggregateException(e)).Status);
    }

    /// <summary>A real SQLITE_FULL: a database not allowed to grow past its first pages.</summary>
    private static SqliteException Full()
    {
        // Declared before the connection and therefore disposed after it, so the file is closed
        // when the folder goes. Without pooling, disposing the connection really closes the file.
        using var folder = new TempFolder();
        using var connection = new SqliteConnection("Pooling=False;Data Source=" + Path.Combine(folder.Path, "full.db"));
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "CREATE TABLE t (x BLOB)";
        command.ExecuteNonQuery();
        // Three pages of SQLite's default 4,096 bytes hold 12,288 bytes, so the blob of 100,000
        // bytes below cannot fit.
        command.CommandText = "PRAGMA max_page_count = 3";
        command.ExecuteNonQuery();
        command.CommandText = "INSERT INTO t VALUES (randomblob(100000))";
        return Assert.Throws<SqliteException>(() => command.ExecuteNonQuery());
    }

    private static async Task<HttpStatusCode> EventuallyAsync(Func<Task<HttpResponseMessage>> send)
    {
        for (var attempt = 0; ; attempt++)
        {
            using var answer = await send();
            // Gives up after 51 requests with 100 ms between them. The last status is returned
            // rather than thrown, so the caller's assertion shows what the server kept answering.
            if (answer.IsSuccessStatusCode || attempt == 50)
            {
                return answer.StatusCode;
            }

            await Task.Delay(100);
        }
    }

    /// <summary>
    /// An error status makes GetStringAsync throw, so a call also proves that the time was
    /// answered. The parse takes digits alone: a sign, a space or a quote fails it.
    /// </summary>
    private static async Task<long> TimeAsync(TestServer server) =>
        long.Parse(await server.Http.GetStringAsync("/time"), NumberStyles.None, CultureInfo.InvariantCulture);
}
