using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Zorbani.Game.Core;
using Zorbani.Server;

namespace Zorbani.Game.Tests.Support;

// A world whose runs use the providers the desktop uses, against a real game-services server on a loopback port
// with its SQLite file in a folder of its own. Raw talks to the server as another client would.
internal sealed partial class FlowWorld
{
    private readonly TempFolder? serverFolder;
    private readonly GameServer? server;
    private readonly HttpClient? raw;

    private FlowWorld(TempFolder serverFolder, GameServer server)
        : this((host, settings) => GameServices.Online(host, settings with { ServerUrl = server.Url }))
    {
        this.serverFolder = serverFolder;
        this.server = server;
        raw = new HttpClient { BaseAddress = new Uri(server.Url), Timeout = TimeSpan.FromSeconds(30) };
    }

    public GameServer Server => server ?? throw NotOnline();

    public HttpClient Raw => raw ?? throw NotOnline();

    public static FlowWorld Online()
    {
        var folder = new TempFolder("zorbani-online-server");
        var server = GameServer.StartAsync(new GameServerOptions
        {
            Database = "Data Source=" + Path.Combine(folder.Path, "server.db"),
            Limits = new ServerLimits { PerAddress = 0, PerToken = 0, PerAddressTime = 0 },
            Logging = _ => { },
        }).GetAwaiter().GetResult();
        return new FlowWorld(folder, server);
    }

    /// <summary>Signs in a device of the test's own and returns its bearer token.</summary>
    public string SignIn(string deviceId, string secret, string name = "")
    {
        using var answer = Raw.PostAsJsonAsync("/players/sign-in", new { deviceId, secret, name }).GetAwaiter().GetResult();
        Assert.True(answer.IsSuccessStatusCode, "sign-in answered " + answer.StatusCode);
        return answer.Content.ReadFromJsonAsync<JsonElement>().GetAwaiter().GetResult().GetProperty("token").GetString()!;
    }

    /// <summary>Signs in as the game's own device, with the id and secret it keeps in its data folder.</summary>
    public string SignInAsTheGame() =>
        SignIn(File.ReadAllText(Path.Combine(DataFolder, "device-id")).Trim(), File.ReadAllText(Path.Combine(DataFolder, DeviceSecret.FileName)));

    public JsonElement Post(string token, string path, object body, int expectedStatus = 200)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = JsonContent.Create(body) };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var answer = Raw.Send(request);
        var text = answer.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        Assert.True(expectedStatus == (int)answer.StatusCode || (expectedStatus == 200 && answer.IsSuccessStatusCode), path + " answered " + (int)answer.StatusCode + ": " + text);
        return JsonDocument.Parse(text).RootElement.Clone();
    }

    /// <summary>The analytics events the server has stored, oldest first: their names and parameters as JSON.</summary>
    public List<(string Name, string Parameters)> StoredEvents()
    {
        using var connection = new SqliteConnection("Data Source=" + Path.Combine((serverFolder ?? throw NotOnline()).Path, "server.db") + ";Pooling=False");
        connection.Open();
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT name, parameters FROM analytics_events ORDER BY id";
        using var reader = query.ExecuteReader();
        var rows = new List<(string, string)>();
        while (reader.Read())
        {
            rows.Add((reader.GetString(0), reader.GetString(1)));
        }

        return rows;
    }

    private static InvalidOperationException NotOnline() => new("This world has no server.");
}
