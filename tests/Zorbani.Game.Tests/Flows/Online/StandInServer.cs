using System.Net;
using System.Text;

namespace Zorbani.Game.Tests.Flows.Online;

public enum Trouble
{
    /// <summary>Nothing listens on the port.</summary>
    Down,

    /// <summary>Every request is taken and never answered.</summary>
    Slow,

    /// <summary>Every answer is 200 with a page that is not JSON.</summary>
    Garbage,

    /// <summary>Every answer is 200 with the JSON of a sign-in, whatever was asked.</summary>
    WrongShape,
}

/// <summary>A server in the game-services server's place that fails in one way.</summary>
internal sealed class StandInServer : IDisposable
{
    private readonly LoopbackListener listener = new();
    private readonly List<HttpListenerContext> held = [];

    public StandInServer(Trouble trouble)
    {
        Url = listener.Prefix.TrimEnd('/');
        switch (trouble)
        {
            case Trouble.Down:
                listener.Dispose();
                break;
            case Trouble.Slow:
                listener.Serve(context =>
                {
                    lock (held)
                    {
                        held.Add(context);
                    }
                });
                break;
            default:
                var body = Encoding.UTF8.GetBytes(trouble == Trouble.Garbage
                    ? "<html><body>502 Bad Gateway</body></html>"
                    : "{\"playerId\":\"7\",\"name\":\"Someone\",\"token\":\"not-a-token\"}");
                listener.Serve(context =>
                {
                    context.Response.StatusCode = 200;
                    context.Response.OutputStream.Write(body);
                    context.Response.Close();
                });
                break;
        }
    }

    public string Url { get; }

    public void Dispose()
    {
        lock (held)
        {
            held.ForEach(c => c.Response.Abort());
        }

        listener.Dispose();
    }
}
