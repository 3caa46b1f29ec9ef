using System.Globalization;
using System.Text;
using System.Text.Json;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;

namespace Zorbani.Game.Services;

/// <summary>
/// Analytics sent to an endpoint: each event is one POST of a JSON object with the event's name, its value to sum
/// and its parameters in order. A failed send is logged and dropped; analytics never holds up the game.
/// </summary>
public sealed class HttpAnalytics(HttpService http, string url) : IAnalyticsProvider
{
    private static readonly KeyValuePair<string, string>[] JsonHeaders = [new("Content-Type", "application/json")];

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void LogEvent(string name, double? valueToSum, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var request = new HttpRequestData(HttpMethod.Post, url) { Headers = JsonHeaders, Body = ToJson(name, valueToSum, parameters) };
        http.Send(request, response =>
        {
            if (!response.Success)
            {
                Log.Warning("Analytics event " + name + " was not sent: " + response.StatusCode + " " + response.Error);
            }
        });
    }

    /// <summary>{"event": name, "valueToSum": number or null, "parameters": {name: text or number, …}}.</summary>
    public static string ToJson(string name, double? valueToSum, IReadOnlyList<AnalyticsParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("event", name);
            if (valueToSum is { } sum)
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
