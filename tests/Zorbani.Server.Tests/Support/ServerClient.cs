using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;
using System.Text.Json;

namespace Zorbani.Server.Tests.Support;

/// <summary>A signed-in player: its id and its bearer token.</summary>
internal sealed record Player(string Id, string Token, string Device, string Secret);

/// <summary>Requests to a game-services server as the game's players make them.</summary>
internal class ServerClient(HttpClient http) : IDisposable
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    public HttpClient Http { get; } = http;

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

    public void Dispose()
    {
        Http.Dispose();
        GC.SuppressFinalize(this);
    }
}
