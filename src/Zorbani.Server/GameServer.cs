using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Zorbani.Server.Board;
using Zorbani.Server.Endpoints;
using Zorbani.Server.Http;
using Zorbani.Server.Players;
using Zorbani.Server.Rules;
using Zorbani.Server.Storage;
using Zorbani.Server.Timekeeping;

namespace Zorbani.Server;

/// <summary>
/// The game-services server on Kestrel: time, players, the cloud saved game, the leaderboard, store receipts and
/// analytics over one store. The schema is created or migrated before the first request is taken.
/// </summary>
public sealed class GameServer : IAsyncDisposable, IDisposable
{
    /// <summary>The request headers the game sends are small; a larger head is refused with 431.</summary>
    public const int MaxHeadBytes = 8 * 1024;

    private readonly WebApplication app;
    private readonly SqlStore store;
    private readonly Shared shared;
    private int disposed;

    private GameServer(WebApplication app, SqlStore store, Shared shared, string url)
    {
        this.app = app;
        this.store = store;
        this.shared = shared;
        Url = url;
        Port = new Uri(url).Port;
    }

    /// <summary>The base address listened on, e.g. "http://127.0.0.1:41234".</summary>
    public string Url { get; }

    public int Port { get; }

    /// <summary>The address the game asks for the time.</summary>
    public string TimeUrl => Url + TimeEndpoint.Path;

    /// <summary>"SQLite" or "PostgreSQL".</summary>
    public string DatabaseName => store.DatabaseName;

    /// <summary>Migrates the database and starts listening; a bad database or a port in use throws.</summary>
    public static async Task<GameServer> StartAsync(GameServerOptions options, CancellationToken token = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        var store = SqlStore.Open(options.Database, options.Limits.MaxWalBytes);
        store.ArchiveBounds = new ArchiveBounds(options.Limits.MaxArchivedCopies, options.Limits.MaxArchivedBytes);
        Shared? shared = null;
        try
        {
            await store.MigrateAsync(token).ConfigureAwait(false);
            var time = new TimeKeeper(options.Clock, store);
            await time.LoadAsync(token).ConfigureAwait(false);
            shared = await Shared.OpenAsync(options, store, options.Logging ?? DefaultLogging, token).ConfigureAwait(false);
            var app = Build(options, store, time, shared);
            try
            {
                await app.StartAsync(token).ConfigureAwait(false);
                var addresses = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!;
                return new GameServer(app, store, shared, addresses.Addresses.First().TrimEnd('/'));
            }
            catch
            {
                await app.DisposeAsync().ConfigureAwait(false);
                throw;
            }
        }
        catch
        {
            if (shared is not null)
            {
                await shared.DisposeAsync().ConfigureAwait(false);
            }

            await store.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>Completes when the host is told to stop (Ctrl+C, SIGTERM, with <see cref="GameServerOptions.StopOnSignals"/>).</summary>
    public Task WaitForShutdownAsync(CancellationToken token = default) => app.WaitForShutdownAsync(token);

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref disposed, 1) != 0)
        {
            return;
        }

        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        await shared.DisposeAsync().ConfigureAwait(false);
        await store.DisposeAsync().ConfigureAwait(false);
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    private static WebApplication Build(GameServerOptions options, SqlStore store, TimeKeeper time, Shared shared)
    {
        // No watcher on the configuration files: nothing here is read from them after start.
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = ["--hostBuilder:reloadConfigOnChange=false"] });
        builder.WebHost.UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = options.Limits.MaxCommitBodyBytes;
            kestrel.Limits.MaxRequestHeadersTotalSize = MaxHeadBytes;
            ConnectionLimits.Apply(kestrel.Limits, options.Limits);
        });
        builder.Logging.ClearProviders();
        (options.Logging ?? DefaultLogging)(builder.Logging);

        if (!options.StopOnSignals)
        {
            builder.Services.AddSingleton<IHostLifetime, QuietLifetime>();
        }

        builder.Services.AddSingleton<IGameStore>(store);
        builder.Services.AddSingleton(time);
        builder.Services.AddSingleton(options.Limits);
        builder.Services.AddSingleton<CurrentPlayer>();
        builder.Services.AddSingleton(new CommitGate(options.Limits.MaxConcurrentCommits, options.Limits.MaxCommitWait, options.Clock));
        builder.Services.AddSingleton(new SignInLimits(options.Limits));
        builder.Services.AddSingleton(options.DesignTables is { } tables ? ScoreCeiling.FromTables(tables) : ScoreCeiling.Shipped());
        builder.Services.AddSingleton<PlayerAges>();
        builder.Services.AddSingleton(new BoardCache(store, options.Limits.CachedBoardRows, options.Clock));
        builder.Services.AddSingleton(shared.Board);

        var app = builder.Build();
        OutageAnswers.Use(app);
        ClientAddress.Use(app, options.TrustedProxies);
        RateLimits.Use(app, options.Limits, shared.Counters);
        Routes.Map(app);
        return app;
    }

    /// <summary>JSON lines on the console. No request header is ever logged, so no token is.</summary>
    private static void DefaultLogging(ILoggingBuilder logging) => logging
        .AddJsonConsole()
        .SetMinimumLevel(LogLevel.Information)
        .AddFilter("Microsoft", LogLevel.Warning);
}
