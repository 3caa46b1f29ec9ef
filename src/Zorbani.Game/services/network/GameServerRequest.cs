using Zorbani.Engine.Services;

namespace Zorbani.Game.Services.Network;

/// <summary>
/// A request of the signed-in player that the game sends again and again (the day's score and rank), kept with
/// its path: built and its answer read on a worker, so a send makes no garbage on the main thread. It goes
/// through <see cref="GameServerClient.Send(GameServerRequest)"/>, with the same sign-in and renewal as any request.
/// </summary>
internal abstract class GameServerRequest(GameServerClient client, HttpMethod method) : HttpExchange
{
    protected GameServerClient Client => client;

    /// <summary>Set on the main thread before a send; read by the worker.</summary>
    protected string Path { get; set; } = "";

    /// <summary>Sent and not answered yet (a sign-in on the way included); a pending request is not sent again.</summary>
    public bool IsPending { get; private set; }

    // The token of the send; renewable when it was not fresh from a sign-in, so an expired one signs in once more.
    internal string? Bearer { get; set; }

    internal bool Renewable { get; set; }

    /// <summary>Runs on the worker: the body of this send, or null.</summary>
    protected virtual string? Body() => null;

    /// <summary>Runs on the main thread as the request goes out, signed in (also when it goes once more).</summary>
    protected internal virtual void Sending()
    {
    }

    /// <summary>Runs on the main thread with the answer, after <see cref="HttpExchange.Read"/>.</summary>
    protected abstract void Answer(HttpResponseData response);

    protected void Send()
    {
        if (IsPending)
        {
            throw new InvalidOperationException("The request is still waiting for its answer.");
        }

        IsPending = true;
        client.Send(this);
    }

    protected override HttpRequestData BuildRequest() => client.BuildRequest(method, Path, Body(), Bearer, null);

    protected override void Deliver(HttpResponseData response) => client.Delivered(this, response);

    // An answer that never went out (no network, no sign-in) is read here, on the main thread.
    internal void AnswerNow(HttpResponseData response)
    {
        Read(response);
        Answered(response);
    }

    internal void Answered(HttpResponseData response)
    {
        IsPending = false;
        Answer(response);
    }
}
