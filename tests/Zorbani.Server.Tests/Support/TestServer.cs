/*
 * Starts a game server for a test and sends it requests through the inherited client. StartAsync
 * hands the log capture over in the options, so it is in place before the server starts. Only then
 * is the client built, because its base address is the URL the started server reports.
 */
namespace Zorbani.Server.Tests.Support;

/// <summary>A <see cref="GameServer"/> on a free loopback port, with a client and the server's log lines.</summary>
internal sealed class TestServer : ServerClient, IAsyncDisposable
{
    private TestServer(GameServer server, ServerLogs logs)
        : base(new HttpClient { BaseAddress = new Uri(server.Url), Timeout = TimeSpan.FromSeconds(30) })
    {
        Server = server;
        Logs = logs;
    }

    public GameServer Server { get; }

    public ServerLogs Logs { get; }

    public static async Task<TestServer> StartAsync(
        string database, TimeProvider? clock = null, ServerLimits? limits = null, string? designTables = null, string? redis = null,
        IReadOnlyList<string>? trustedProxies = null)
    {
        var logs = new ServerLogs();
        var server = await GameServer.StartAsync(new GameServerOptions
        {
            Database = database,
            Clock = clock ?? TimeProvider.System,
            Limits = limits ?? new ServerLimits { PerAddress = 0, PerToken = 0, PerAddressTime = 0 },
            Redis = redis,
            TrustedProxies = trustedProxies ?? [],
            Logging = logs.Attach,
            DesignTables = designTables,
        });
        return new TestServer(server, logs);
    }

    public async ValueTask DisposeAsync()
    {
        // The inherited Dispose closes only the HTTP client, so a test needs await using for the
        // server to be stopped too.
        Dispose();
        await Server.DisposeAsync();
    }
}
