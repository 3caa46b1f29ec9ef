using System.Collections.Concurrent;
using Zorbani.Engine.Services;

namespace Zorbani.Game.Tests.Services.Network;

/// <summary>Records what the host sends and answers from a script; a null answer waits until the request is cancelled.</summary>
internal sealed class ScriptedTransport(Func<HttpRequestData, HttpResponseData?> answer) : IHttpTransport
{
    private readonly ConcurrentQueue<HttpRequestData> sent = new();

    public HttpRequestData[] Sent => sent.ToArray();

    /// <summary>Completes when an unanswered request is cancelled.</summary>
    public TaskCompletionSource Cancelled { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public async Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellationToken)
    {
        sent.Enqueue(request);
        if (answer(request) is { } response)
        {
            return response;
        }

        try
        {
            await Task.Delay(Timeout.Infinite, cancellationToken);
        }
        catch (OperationCanceledException)
        {
            Cancelled.TrySetResult();
            throw;
        }

        throw new InvalidOperationException("An infinite delay ended.");
    }
}
