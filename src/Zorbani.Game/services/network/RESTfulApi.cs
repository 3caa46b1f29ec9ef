using System.Globalization;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;
using Zorbani.Engine.Tasks;
using Zorbani.Game.Core;

namespace Zorbani.Game.Services.Network;

/// <summary>
/// HTTP requests as frame tasks: the caller starts the returned routine on one of its components and the callback
/// gets (success, result) on the main thread. The request carries no time limit of its own, so the host's default
/// limit decides when an unanswered request fails.
/// </summary>
public static class RESTfulApi
{
    private const string ContentType = "application/json";

    /// <param name="maxResponseBytes">The largest answer body taken; a longer one fails the request. Null for the host's limit.</param>
    public static IEnumerator<Wait> Get(string url, string? token, Action<bool, string?>? callback, int? maxResponseBytes = null) =>
        Send(new HttpRequestData(HttpMethod.Get, url ?? "") { MaxResponseBytes = maxResponseBytes }, token, callback, Verb.Get);

    /// <summary>As <see cref="Get(string, string?, Action{bool, string?}?, int?)"/>, and <paramref name="seen"/> gets the whole answer first.</summary>
    internal static IEnumerator<Wait> Get(string url, string? token, Action<bool, string?>? callback, int? maxResponseBytes, Action<HttpResponseData> seen) =>
        Send(new HttpRequestData(HttpMethod.Get, url ?? "") { MaxResponseBytes = maxResponseBytes }, token, callback, Verb.Get, seen);

    public static IEnumerator<Wait> Post(string url, string? token, string? paramsJson, Action<bool, string?>? callback) =>
        Send(new HttpRequestData(HttpMethod.Post, url ?? "") { Body = paramsJson ?? "" }, token, callback, Verb.Body);

    public static IEnumerator<Wait> Put(string url, string? token, string? paramsJson, Action<bool, string?>? callback) =>
        Send(new HttpRequestData(HttpMethod.Put, url ?? "") { Body = paramsJson ?? "" }, token, callback, Verb.Body);

    public static IEnumerator<Wait> Delete(string url, string? token, string? paramsJson, Action<bool, string?>? callback) =>
        Send(new HttpRequestData(HttpMethod.Delete, url ?? "") { Body = paramsJson ?? "" }, token, callback, Verb.Body);

    /// <summary>Content-Type always; Authorization only with a token, and "Bearer " alone for an empty one.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> BuildHeaders(string? token)
    {
        var headers = new List<KeyValuePair<string, string>>(2) { new("Content-Type", ContentType) };
        if (token is not null)
        {
            headers.Add(new("Authorization", "Bearer " + token));
        }

        return headers;
    }

    private static IEnumerator<Wait> Send(HttpRequestData request, string? token, Action<bool, string?>? callback, Verb verb, Action<HttpResponseData>? seen = null)
    {
        var host = GameContext.Host;
        if (host.Network.Reachability == NetworkReachability.NotReachable)
        {
            callback?.Invoke(false, null);
            yield break;
        }

        var url = request.Url;
        var operation = host.Http.Send(request with { Headers = BuildHeaders(token) });
        try
        {
            if (!operation.IsDone)
            {
                yield return Wait.Until(() => operation.IsDone);
            }

            var response = operation.Response!;
            seen?.Invoke(response);
            if (response.Success)
            {
                // Answers come from outside: the log shows their start only.
                var shown = LogText.Clip(response.Body);
                Log.Info(verb == Verb.Get ? "Get Response: " + shown : ":Received: " + shown);
                callback?.Invoke(true, response.Body);
            }
            else
            {
                var code = response.StatusCode.ToString(CultureInfo.InvariantCulture);
                Log.Error(verb == Verb.Get
                    ? "Error url : " + url + " error : " + response.Error + " code : " + code
                    : "Error: " + response.Error + " " + code);
                callback?.Invoke(false, code);
            }
        }
        finally
        {
            // Ended early (stopped, owner destroyed): the answer is no longer wanted.
            operation.Abort();
        }
    }

    private enum Verb
    {
        Get,
        Body,
    }
}
