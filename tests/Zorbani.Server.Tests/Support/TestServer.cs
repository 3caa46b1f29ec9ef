using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;

namespace Zorbani.Server.Tests.Support;

/// <summary>A signed-in player: its id and its bearer token.</summary>
internal sealed record Player(string Id, string Token, string Device, string Secret);

/// <summary>A <see cref="GameServer"/> on a free loopback port, with a client and the server's log lines.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    private TestServer(GameServer server, ServerLogs logs)
    {
        Server = server;
        Logs = logs;
        Http = new HttpClient { BaseAddress = new Uri(server.Url), Timeout = TimeSpan.FromSeconds(30) };
    }

    public GameServer Server { get; }

    public ServerLogs Logs { get; }

    public HttpClient Http { get; }

    public static async Task<TestServer> StartAsync(
        string database, TimeProvider? clock = null, ServerLimits? limits = null, string? redis = null, IReadOnlyList<string>? trustedProxies = null)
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
        });
        return new TestServer(server, logs);
    }

    public async Task<Player> SignInAsync(string device, string? secret = null, string name = "")
    {
        secret ??= "secret-of-" + device.PadRight(32, '-');
        using var answer = await Http.PostAsJsonAsync("/players/sign-in", new { deviceId = device, secret, name });
        Assert.True(answer.IsSuccessStatusCode, $"sign-in answered {answer.StatusCode}: {await answer.Content.ReadAsStringAsync()}");
        var body = await answer.Content.ReadFromJsonAsync<JsonElement>();
        return new Player(body.GetProperty("playerId").GetString()!, body.GetProperty("token").GetString()!, device, secret);
    }

    /// <summary>A request as the player (or with no token); the body is sent as JSON unless it is already text.</summary>
    public async Task<HttpResponseMessage> SendAsync(HttpMethod method, string path, Player? player, object? body = null)
    {
        using var request = new HttpRequestMessage(method, path);
        if (player is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", player.Token);
        }

        if (body is not null)
        {
            var text = body as string ?? JsonSerializer.Serialize(body, Json);
            request.Content = new StringContent(text, Encoding.UTF8, "application/json");

            // A server refusing a large body by its length may close before it has all of it; asking first shows its answer.
            request.Headers.ExpectContinue = text.Length > 16 * 1024;
        }

        return await Http.SendAsync(request);
    }

    public async Task<JsonElement> JsonAsync(HttpMethod method, string path, Player? player, object? body = null)
    {
        using var answer = await SendAsync(method, path, player, body);
        var text = await answer.Content.ReadAsStringAsync();
        Assert.True(answer.IsSuccessStatusCode, $"{method} {path} answered {(int)answer.StatusCode}: {text}");
        return JsonDocument.Parse(text).RootElement.Clone();
    }

    /// <summary>Commits bytes to the player's saved game on top of <paramref name="baseVersion"/>.</summary>
    public Task<JsonElement> CommitAsync(Player player, long baseVersion, long playedMs, byte[] data, string description = "") =>
        JsonAsync(HttpMethod.Put, "/saves/FS_SAVE", player, new { baseVersion, playedMs, description, data = Convert.ToBase64String(data) });

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Server.DisposeAsync();
    }
}
