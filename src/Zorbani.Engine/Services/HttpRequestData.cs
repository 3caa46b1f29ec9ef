namespace Zorbani.Engine.Services;

/// <summary>One web request: verb, address, headers in order, optional text body (sent as UTF-8) and time limit.</summary>
public sealed record HttpRequestData(HttpMethod Method, string Url)
{
    public IReadOnlyList<KeyValuePair<string, string>> Headers { get; init; } = [];

    public string? Body { get; init; }

    /// <summary>Null means the service's default; a request still unanswered by then completes as failed.</summary>
    public TimeSpan? Timeout { get; init; }

    /// <summary>The largest answer body read, in bytes; null means the service's default. A longer answer fails.</summary>
    public int? MaxResponseBytes { get; init; }
}
