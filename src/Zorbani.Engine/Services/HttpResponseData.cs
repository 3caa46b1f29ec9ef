namespace Zorbani.Engine.Services;

/// <summary>
/// The answer to a request. <see cref="Success"/> means the transport worked and the status is 2xx;
/// <see cref="StatusCode"/> is 0 when no status arrived (refused, timed out, bad address).
/// </summary>
public sealed record HttpResponseData(bool Success, int StatusCode, string Body, string Error)
{
    /// <summary>How long the server asked to be left alone (its Retry-After), or null when it did not say.</summary>
    public TimeSpan? RetryAfter { get; init; }

    public static HttpResponseData Ok(int statusCode, string body) => new(true, statusCode, body, "");

    public static HttpResponseData Failed(string error, int statusCode = 0, string body = "") =>
        new(false, statusCode, body, error);

    public static HttpResponseData TooLarge(int limit, int statusCode) =>
        Failed("The answer is larger than " + limit.ToString(System.Globalization.CultureInfo.InvariantCulture) + " bytes", statusCode);

    /// <summary>
    /// Past the size limit: a success becomes a failure for its size; a failure stays the failure it was, its
    /// status its error, without a body that was never wanted.
    /// </summary>
    public HttpResponseData OverLimit(int limit) => Success ? TooLarge(limit, StatusCode) with { RetryAfter = RetryAfter } : this with { Body = "" };
}
