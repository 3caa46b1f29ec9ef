using System.Text.Json;
using Zorbani.Engine.Services;

namespace Zorbani.Game.Services.Network;

/// <summary>Reads the game server's JSON answers; an answer that does not fit is a failure, never an exception.</summary>
public static class ServerAnswer
{
    /// <summary>True and the value when the answer succeeded and <paramref name="read"/> found what it needs in its body.</summary>
    public static bool TryRead<T>(HttpResponseData response, Func<JsonElement, T> read, out T value)
    {
        ArgumentNullException.ThrowIfNull(response);
        ArgumentNullException.ThrowIfNull(read);
        value = default!;
        if (!response.Success)
        {
            return false;
        }

        try
        {
            using var document = JsonDocument.Parse(response.Body);
            value = read(document.RootElement);
            return value is not null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or ArgumentException or OverflowException)
        {
            return false;
        }
    }

    /// <summary>A property that must be there, whatever the spelling of its first letter.</summary>
    public static JsonElement Get(this JsonElement obj, string name)
    {
        // The server's own spelling is found without making a string of every name on the way.
        if (obj.TryGetProperty(name, out var exact))
        {
            return exact;
        }

        foreach (var property in obj.EnumerateObject())
        {
            if (string.Equals(property.Name, name, StringComparison.OrdinalIgnoreCase))
            {
                return property.Value;
            }
        }

        throw new KeyNotFoundException(name);
    }

    /// <summary>A short reason for the log: the status and the server's own sentence when it gave one.</summary>
    public static string Reason(HttpResponseData response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var reason = response.StatusCode == 0 ? response.Error : response.StatusCode + " " + response.Error;
        if (TryRead(response with { Success = true }, e => e.Get("error").GetString()!, out var sentence))
        {
            reason += " (" + LogText.Clip(sentence) + ")";
        }

        return reason;
    }
}
