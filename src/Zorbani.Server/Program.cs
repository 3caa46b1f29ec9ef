using Microsoft.Extensions.Configuration;
using Zorbani.Server;

// Standalone: dotnet run --project src/Zorbani.Server -- --urls URL --db CONNECTION
//   [--limit-per-address N] [--limit-per-token N] [--limit-time-per-address N] [--board-cache-rows N]
//   [--redis HOST:PORT] [--trusted-proxies ADDRESS,NETWORK/BITS,...]
var settings = new ConfigurationBuilder().AddCommandLine(args).Build();
var limits = new ServerLimits();
limits = limits with
{
    PerAddress = settings.GetValue("limit-per-address", limits.PerAddress),
    PerToken = settings.GetValue("limit-per-token", limits.PerToken),
    PerAddressTime = settings.GetValue("limit-time-per-address", limits.PerAddressTime),
    CachedBoardRows = settings.GetValue("board-cache-rows", limits.CachedBoardRows),
};
var options = new GameServerOptions
{
    Urls = settings["urls"] ?? "http://127.0.0.1:8787",
    Database = settings["db"] ?? "Data Source=zorbani-server.db",
    Limits = limits,
    Redis = settings["redis"],
    TrustedProxies = (settings["trusted-proxies"] ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
    StopOnSignals = true,
};

try
{
    await using var server = await GameServer.StartAsync(options);
    Console.Error.WriteLine($"zorbani-server: listening on {server.Url} ({server.DatabaseName})");
    await server.WaitForShutdownAsync();
    return 0;
}
catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException or System.Data.Common.DbException
    or StackExchange.Redis.RedisException)
{
    Console.Error.WriteLine($"zorbani-server: {e.Message}");
    return 1;
}
