/*
 * Holds one HTTP/1.1 answer and, in ToBytes, writes out its status line, headers and body by hand
 * as the bytes to send.
 */
using System.Globalization;
using System.Text;

namespace Zorbani.Server;

/// <summary>A plain-text answer; every connection closes after its one answer.</summary>
internal readonly record struct HttpAnswer(int Status, string Reason, string Body)
{
    public string? Allow { get; init; }

    /// <summary>A HEAD answer: the headers of the GET answer without its body.</summary>
    public bool OmitBody { get; init; }

    public static HttpAnswer Text(int status, string reason, string body) => new(status, reason, body);

    public byte[] ToBytes()
    {
        // Encoded before the head is built because Content-Length counts bytes, not characters:
        // the body "₩1" has length 4.
        var body = Encoding.UTF8.GetBytes(Body);
        var head = new StringBuilder()
            .Append(CultureInfo.InvariantCulture, $"HTTP/1.1 {Status} {Reason}\r\n")
            .Append("Content-Type: text/plain; charset=utf-8\r\n")
            .Append(CultureInfo.InvariantCulture, $"Content-Length: {body.Length}\r\n")
            .Append("Cache-Control: no-store\r\n")
            .Append("Connection: close\r\n");
        if (Allow is not null)
        {
            head.Append("Allow: ").Append(Allow).Append("\r\n");
        }

        head.Append("\r\n");
        var headBytes = Encoding.ASCII.GetBytes(head.ToString());
        // Without the body, Content-Length still gives the size the GET answer would have, as HTTP
        // allows for HEAD.
        return OmitBody ? headBytes : [.. headBytes, .. body];
    }
}
