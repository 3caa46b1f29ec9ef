using System.Text.Json;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;

namespace Zorbani.Game.Services.Network;

/// <summary>
/// The game's side of the game-services server: signs the device in with its id and secret, keeps the bearer
/// token, and sends the requests of the providers built on it. Answers come on the main thread; a request
/// unanswered after <see cref="RequestTimeout"/> fails. Neither the secret nor the token is ever logged.
/// </summary>
public sealed partial class GameServerClient
{
    /// <summary>How long the game waits for any answer of the server.</summary>
    public static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(15);

    private static readonly KeyValuePair<string, string> JsonType = new("Content-Type", "application/json");

    private readonly GameHost host;
    private readonly string name;
    private readonly List<Action<bool>> waiting = [];
    private string? token;

    /// <param name="baseUrl">The server's address, e.g. "http://127.0.0.1:8787".</param>
    /// <param name="playerName">The name shown on the leaderboard; null for one made from the device id.</param>
    public GameServerClient(GameHost host, string baseUrl, string? playerName = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentException.ThrowIfNullOrEmpty(baseUrl);
        this.host = host;
        BaseUrl = baseUrl.TrimEnd('/');
        name = playerName ?? DefaultName(host.Device.DeviceUniqueIdentifier);
        PlayerName = name;
    }

    public string BaseUrl { get; }

    public bool IsSignedIn => token is not null;

    /// <summary>The server's id of this player; empty before the first sign-in.</summary>
    public string PlayerId { get; private set; } = "";

    public string PlayerName { get; private set; }

    /// <summary>The host's clock, for how fresh an answer still is.</summary>
    internal DateTimeOffset Now => host.Clock.GetUtcNow();

    /// <summary>"Player " and the first six characters of the device id: distinct on a board, and nothing secret.</summary>
    public static string DefaultName(string deviceId) =>
        "Player " + (deviceId is { Length: >= 6 } ? deviceId[..6].ToUpperInvariant() : deviceId);

    /// <summary>Signs in (or joins the sign-in under way); <paramref name="onResult"/> gets whether it worked.</summary>
    public void SignIn(Action<bool> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        waiting.Add(onResult);
        if (waiting.Count > 1)
        {
            return;
        }

        var body = JsonSerializer.Serialize(new
        {
            deviceId = host.Device.DeviceUniqueIdentifier,
            secret = DeviceSecret.LoadOrCreate(host.DataFolder),
            name,
        });
        SendRaw(HttpMethod.Post, "/players/sign-in", body, null, null, OnSignedIn);
    }

    /// <summary>A request of the signed-in player: signs in first when needed, and once more when the token has expired.</summary>
    public void Send(HttpMethod method, string path, string? jsonBody, Action<HttpResponseData> onAnswer, int? maxResponseBytes = null)
    {
        ArgumentNullException.ThrowIfNull(onAnswer);
        if (token is null)
        {
            SignIn(ok => AfterSignIn(ok, method, path, jsonBody, onAnswer, maxResponseBytes));
            return;
        }

        SendRaw(method, path, jsonBody, token, maxResponseBytes, response =>
        {
            if (response.StatusCode == 401)
            {
                token = null;
                SignIn(ok => AfterSignIn(ok, method, path, jsonBody, onAnswer, maxResponseBytes));
                return;
            }

            onAnswer(response);
        });
    }

    /// <summary>A request that needs no sign-in (the catalogue).</summary>
    public void SendOpen(HttpMethod method, string path, Action<HttpResponseData> onAnswer) =>
        SendRaw(method, path, null, null, null, onAnswer ?? throw new ArgumentNullException(nameof(onAnswer)));

    // After a fresh sign-in the request goes once more; a second refusal is the answer.
    private void AfterSignIn(bool ok, HttpMethod method, string path, string? body, Action<HttpResponseData> onAnswer, int? maxBytes)
    {
        if (!ok || token is null)
        {
            onAnswer(HttpResponseData.Failed("Not signed in to the game server"));
            return;
        }

        SendRaw(method, path, body, token, maxBytes, onAnswer);
    }

    private void OnSignedIn(HttpResponseData response)
    {
        var ok = ServerAnswer.TryRead(response, e => (Id: e.Get("playerId").GetString()!, Name: e.Get("name").GetString() ?? "", Token: e.Get("token").GetString()!), out var answer)
            && answer.Id is { Length: > 0 } && answer.Token is { Length: > 0 };
        if (ok)
        {
            token = answer.Token;
            PlayerId = answer.Id;
            PlayerName = answer.Name.Length > 0 ? answer.Name : name;
            Log.Info("Signed in to the game server at " + BaseUrl + " as player " + PlayerId);
        }
        else if (response.StatusCode == 403)
        {
            Log.Warning("The game server at " + BaseUrl + " knows this device by another secret: sign-in refused");
        }
        else
        {
            Log.Warning("Sign-in to the game server at " + BaseUrl + " failed: " + ServerAnswer.Reason(response));
        }

        var callbacks = waiting.ToArray();
        waiting.Clear();
        foreach (var callback in callbacks)
        {
            callback(ok);
        }
    }

    private void SendRaw(HttpMethod method, string path, string? body, string? bearer, int? maxBytes, Action<HttpResponseData> onAnswer)
    {
        if (host.Network.Reachability == NetworkReachability.NotReachable)
        {
            onAnswer(HttpResponseData.Failed("The network is not reachable"));
            return;
        }

        if (IsPaused)
        {
            onAnswer(Paused);
            return;
        }

        host.Http.Send(BuildRequest(method, path, body, bearer, maxBytes), response =>
        {
            Noted(response);
            onAnswer(response);
        });
    }

    // Thread-safe: kept requests are built on a worker.
    internal HttpRequestData BuildRequest(HttpMethod method, string path, string? body, string? bearer, int? maxBytes)
    {
        var headers = new List<KeyValuePair<string, string>>(2) { JsonType };
        if (bearer is not null)
        {
            headers.Add(new("Authorization", "Bearer " + bearer));
        }

        return new HttpRequestData(method, BaseUrl + path) { Headers = headers, Body = body, Timeout = RequestTimeout, MaxResponseBytes = maxBytes };
    }
}
