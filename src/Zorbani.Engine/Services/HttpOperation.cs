namespace Zorbani.Engine.Services;

/// <summary>A request in flight. Its answer is set on the main thread, just before the callback runs.</summary>
public sealed class HttpOperation
{
    private readonly CancellationTokenSource abort = new();

    internal HttpOperation(HttpRequestData request, Action<HttpResponseData>? callback)
    {
        Request = request;
        Callback = callback;
    }

    public HttpRequestData Request { get; }

    public bool IsDone => Response is not null;

    public bool IsAborted { get; private set; }

    /// <summary>Null until the answer is delivered.</summary>
    public HttpResponseData? Response { get; internal set; }

    internal Action<HttpResponseData>? Callback { get; }

    internal CancellationToken AbortToken => abort.Token;

    /// <summary>Cancels the request (a frame task ended early); its callback never runs.</summary>
    public void Abort()
    {
        if (IsAborted || IsDone)
        {
            return;
        }

        IsAborted = true;
        abort.Cancel();
    }
}
