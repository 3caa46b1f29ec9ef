using System.Runtime.ExceptionServices;

namespace Zorbani.Engine.Services;

/// <summary>
/// A request its owner sends again and again (a daily report), kept between sends so that a send and its answer
/// make no garbage on the main thread: the request is built and the answer read on a worker, and only
/// <see cref="Deliver"/> runs on the main thread, inside <see cref="HttpService.DeliverPending"/>. One send at a
/// time; the owner sets the fields the request is built from before <see cref="HttpService.Send(HttpExchange)"/>.
/// </summary>
public abstract class HttpExchange : IThreadPoolWorkItem
{
    private HttpService? service;
    private ExceptionDispatchInfo? fault;

    protected HttpExchange() => Delivery = Delivered;

    /// <summary>Sent and not yet delivered; a busy exchange cannot be sent again.</summary>
    public bool IsBusy { get; private set; }

    internal Action<HttpResponseData> Delivery { get; }

    /// <summary>Runs on a worker: the request to send now.</summary>
    protected abstract HttpRequestData BuildRequest();

    /// <summary>Runs on the worker once the answer is there, before it is delivered.</summary>
    protected virtual void Read(HttpResponseData response)
    {
    }

    /// <summary>Runs on the main thread with the answer <see cref="Read"/> saw.</summary>
    protected abstract void Deliver(HttpResponseData response);

    internal void Start(HttpService owner)
    {
        if (IsBusy)
        {
            throw new InvalidOperationException("The exchange is still waiting for its answer.");
        }

        IsBusy = true;
        service = owner;
        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    // A request that cannot be built fails like a request that was not answered, with the fault for the log.
    internal HttpRequestData? TryBuildRequest()
    {
        try
        {
            return BuildRequest();
        }
        catch (Exception e)
        {
            fault = ExceptionDispatchInfo.Capture(e);
            return null;
        }
    }

    internal void ReadAnswer(HttpResponseData response)
    {
        try
        {
            Read(response);
        }
        catch (Exception e)
        {
            fault = ExceptionDispatchInfo.Capture(e);
        }
    }

    void IThreadPoolWorkItem.Execute() => _ = service!.RunAsync(this);

    // A fault on the worker surfaces here, where the service logs it as it logs a failing callback.
    private void Delivered(HttpResponseData response)
    {
        IsBusy = false;
        if (fault is { } thrown)
        {
            fault = null;
            thrown.Throw();
        }

        Deliver(response);
    }
}
