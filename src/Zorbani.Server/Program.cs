/*
 * Runs the game server as its own process: command-line options become GameServerOptions, the
 * server starts, and the process waits for shutdown, ending with code 0, or 1 after one of the
 * failures caught below.
 */
using Microsoft.Extensions.Configuration;
using Zorbani.Server;

// Standalone: dotnet run --project src/Zorbani.Server -- --urls URL --db CONNECTION
//   [--limit-per-address N] [--limit-per-token N] [--board-cache-rows N]
var settings = new ConfigurationBuilder().AddCommandLine(args).Build();
var limits = new ServerLimits();
// An option that is not given keeps the record's default, such as 600 requests per address.
limits = limits with
{
    PerAddress = settings.GetValue("limit-per-address", limits.PerAddress),
    PerToken = settings.GetValue("limit-per-token", limits.PerToken),
    CachedBoardRows = settings.GetValue("board-cache-rows", limits.CachedBoardRows),
};
var options = new GameServerOptions
{
    Urls = settings["urls"] ?? "http://127.0.0.1:8787",
    Database = settings["db"] ?? "Data Source=zorbani-server.db",
    Limits = limits,
    StopOnSignals = true,
};

try
{
    // Leaving the block disposes the server before the process exits or the catch below writes its
    // message.
    await using var server = await GameServer.StartAsync(options);
    Console.Error.WriteLine($"zorbani-server: listening on {server.Url} ({server.DatabaseName})");
    await server.WaitForShutdownAsync();
    return 0;
}
catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException or System.Data.Common.DbException)
{
    Console.Error.WriteLine($"zorbani-server: {e.Message}");
    return 1;
}
