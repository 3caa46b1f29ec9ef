using System.Globalization;
using System.Text;
using System.Text.Json;
using Zorbani.Engine.Logging;

namespace Zorbani.Game.Services.Analytics;

/// <summary>
/// Analytics sent to the game server's batch endpoint as the signed-in player. Events wait in a queue while a
/// batch is on its way and go together in the next one. A failed batch is logged and dropped; analytics never
/// holds up the game.
/// </summary>
public sealed class HttpAnalytics(GameServerClient client) : IAnalyticsProvider
{
    public const string Path = "/analytics/events";

    /// <summary>The server takes up to this many events a batch.</summary>
    public const int MaxBatch = 100;

    /// <summary>Events kept while the server does not answer; older ones beyond it are dropped.</summary>
    public const int MaxQueued = 1000;

    private readonly GameServerClient client = client ?? throw new ArgumentNullException(nameof(client));
    private readonly Queue<string> queued = new();
    private bool sending;

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void LogEvent(string name, double? valueToSum, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (queued.Count >= MaxQueued)
        {
            queued.Dequeue();
        }

        queued.Enqueue(ToJson(name, valueToSum, parameters));
        if (!sending)
        {
            SendBatch();
        }
    }

    /// <summary>{"event": name, "valueToSum": number or null, "parameters": {name: text or number, …}}.</summary>
    public static string ToJson(string name, double? valueToSum, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("event", name);
            if (valueToSum is { } sum && double.IsFinite(sum))
            {
                json.WriteNumber("valueToSum", sum);
            }
            else
            {
                json.WriteNull("valueToSum");
            }

            json.WriteStartObject("parameters");
            foreach (var p in parameters ?? [])
            {
                WriteValue(json, p);
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private void SendBatch()
    {
        var count = Math.Min(queued.Count, MaxBatch);
        var body = new StringBuilder("{\"events\":[");
        for (var i = 0; i < count; i++)
        {
            body.Append(i == 0 ? "" : ",").Append(queued.Dequeue());
        }

        body.Append("]}");
        sending = true;
        client.Send(HttpMethod.Post, Path, body.ToString(), response =>
        {
            sending = false;
            if (!response.Success)
            {
                Log.Warning(count.ToString(CultureInfo.InvariantCulture) + " analytics events were not sent: " + ServerAnswer.Reason(response));
            }

            if (queued.Count > 0)
            {
                SendBatch();
            }
        });
    }

    private static void WriteValue(Utf8JsonWriter json, AnalyticsParameter p)
    {
        switch (p.Value)
        {
            case double d when double.IsFinite(d):
                json.WriteNumber(p.Name, d);
                break;
            case long l:
                json.WriteNumber(p.Name, l);
                break;
            case int i:
                json.WriteNumber(p.Name, i);
                break;
            default:
                json.WriteString(p.Name, Convert.ToString(p.Value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
