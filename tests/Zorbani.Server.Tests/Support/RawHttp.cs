using System.Net.Sockets;
using System.Text;

namespace Zorbani.Server.Tests.Support;

/// <summary>Bytes straight onto the server's socket, for requests an HTTP client would never send.</summary>
internal static class RawHttp
{
    /// <summary>Sends <paramref name="request"/> and reads until the server closes; "" when it closes without answering.</summary>
    public static async Task<string> SendAsync(int port, string request)
    {
        using var client = new TcpClient();
        await client.ConnectAsync("127.0.0.1", port);
        var stream = client.GetStream();
        try
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes(request));
        }
        catch (IOException)
        {
            // The server may close on an oversized head before the whole of it is sent.
        }

        using var answer = new MemoryStream();
        try
        {
            await stream.CopyToAsync(answer);
        }
        catch (IOException)
        {
            // A reset after the answer still leaves what arrived.
        }

        return Encoding.ASCII.GetString(answer.ToArray());
    }
}
