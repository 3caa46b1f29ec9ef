using System.Collections.Concurrent;
using System.Globalization;
using Zorbani.Engine.Logging;

namespace Zorbani.Engine.Services;

/// <summary>
/// Web requests for the game. Each runs on a background task; finished answers wait in a queue and their
/// callbacks run only inside <see cref="DeliverPending"/>, which the host calls on the main thread once a
/// frame. Every request has a time limit, so one that never answers still completes, as failed.
/// </summary>
public sealed class HttpService : IDisposable
{
    private static readonly TimeSpan LongestTimeout = TimeSpan.FromDays(1);
    private static readonly HttpRequestData Unbuilt = new(HttpMethod.Get, "(a request that could not be built)");

    private readonly IHttpTransport transport;
    private readonly bool ownsTransport;
    private readonly TimeProvider timeProvider;
    private readonly CancellationTokenSource shutdown = new();
    private readonly ConcurrentQueue<(HttpOperation Operation, HttpResponseData Response)> finished = new();

    /// <param name="transport">Null for the real network.</param>
    /// <param name="timeProvider">Clock of the time limits; null for the system clock.</param>
    public HttpService(IHttpTransport? transport = null, TimeProvider? timeProvider = null)
    {
        ownsTransport = transport is null;
        this.transport = transport ?? new HttpClientTransport();
        this.timeProvider = timeProvider ?? TimeProvider.System;
    }

    public TimeSpan DefaultTimeout { get; set; } = TimeSpan.FromSeconds(15);

    /// <summary>The answer size limit of a request that names none.</summary>
    public int DefaultMaxResponseBytes { get; set; } = 1024 * 1024;

    /// <summary>Answers that arrived and wait for <see cref="DeliverPending"/>.</summary>
    public int PendingCount => finished.Count;

    public HttpOperation Send(HttpRequestData request, Action<HttpResponseData>? callback = null)
    {
        ArgumentNullException.ThrowIfNull(request);
        var operation = Prepare(request, callback, out var limit);
        _ = Task.Run(() => RunAsync(operation, limit));
        return operation;
    }

    /// <summary>
    /// Sends a kept request: built, sent and its answer read on a worker, delivered like the others. Neither the
    /// send nor the delivery allocates on the calling thread.
    /// </summary>
    public void Send(HttpExchange exchange)
    {
        ArgumentNullException.ThrowIfNull(exchange);
        exchange.Start(this);
    }

    /// <summary>Runs the callbacks of the answers that have arrived; call on the main thread.</summary>
    public void DeliverPending()
    {
        // Only what is queued now: answers arriving meanwhile wait for the next frame.
        for (var n = finished.Count; n > 0 && finished.TryDequeue(out var item); n--)
        {
            var operation = item.Operation;
            if (operation.IsAborted)
            {
                continue;
            }

            operation.Response = item.Response;
            try
            {
                operation.Callback?.Invoke(item.Response);
            }
            catch (Exception e)
            {
                // As in the usual engines, a faulty callback is logged and the frame goes on.
                Log.Error($"Web request callback for {operation.Request.Url} failed: {e}");
            }
        }
    }

    public void Dispose()
    {
        shutdown.Cancel();
        if (ownsTransport && transport is IDisposable disposable)
        {
            disposable.Dispose();
        }
    }

    internal async Task RunAsync(HttpExchange exchange)
    {
        var request = exchange.TryBuildRequest();
        if (request is null)
        {
            finished.Enqueue((new HttpOperation(Unbuilt, exchange.Delivery), HttpResponseData.Failed("The request could not be built")));
            return;
        }

        var operation = Prepare(request, exchange.Delivery, out var limit);
        if (await FetchAsync(operation, limit).ConfigureAwait(false) is { } response)
        {
            exchange.ReadAnswer(response);
            finished.Enqueue((operation, response));
        }
    }

    private HttpOperation Prepare(HttpRequestData request, Action<HttpResponseData>? callback, out TimeSpan limit)
    {
        if (request.MaxResponseBytes is not > 0)
        {
            request = request with { MaxResponseBytes = DefaultMaxResponseBytes };
        }

        limit = request.Timeout ?? DefaultTimeout;
        if (limit <= TimeSpan.Zero || limit > LongestTimeout)
        {
            limit = DefaultTimeout;
        }

        return new HttpOperation(request, callback);
    }

    private async Task RunAsync(HttpOperation operation, TimeSpan limit)
    {
        if (await FetchAsync(operation, limit).ConfigureAwait(false) is { } response)
        {
            finished.Enqueue((operation, response));
        }
    }

    // The answer, or null when the request was aborted or the service shut down.
    private async Task<HttpResponseData?> FetchAsync(HttpOperation operation, TimeSpan limit)
    {
        HttpResponseData? response;
        using var timeout = new CancellationTokenSource(limit, timeProvider);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, operation.AbortToken, shutdown.Token);
        try
        {
            // WaitAsync keeps the limit even against a transport that ignores its token.
            response = await transport.SendAsync(operation.Request, linked.Token).WaitAsync(linked.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            response = HttpResponseData.Failed(
                string.Create(CultureInfo.InvariantCulture, $"Request timeout after {limit.TotalSeconds:0.###} s"));
        }
        catch (OperationCanceledException) when (linked.IsCancellationRequested)
        {
            return null;
        }
        catch (Exception e)
        {
            response = HttpResponseData.Failed(e.Message);
        }

        response ??= HttpResponseData.Failed("No response");

        // A transport that read more than asked (a scripted one) is held to the same limit.
        return response.Body.Length > operation.Request.MaxResponseBytes
            ? response.OverLimit(operation.Request.MaxResponseBytes.Value)
            : response;
    }
}
