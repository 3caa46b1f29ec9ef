using System.Text;

namespace Zorbani.Server;

/// <summary>The request line of an HTTP/1.x request head; headers are read past but not kept.</summary>
internal sealed record HttpHead(string Method, string Path)
{
    private static readonly byte[] EndOfHead = "\r\n\r\n"u8.ToArray();

    /// <summary>
    /// Reads up to the blank line ending the head. Null when the head is malformed, longer than
    /// <paramref name="maxBytes"/>, or the client closes before it ends.
    /// </summary>
    public static async Task<HttpHead?> ReadAsync(Stream stream, int maxBytes, CancellationToken token)
    {
        var buffer = new byte[maxBytes];
        var length = 0;
        while (length < buffer.Length)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(length), token).ConfigureAwait(false);
            if (read == 0)
            {
                return null;
            }

            // The end marker may straddle two reads.
            var from = Math.Max(0, length - (EndOfHead.Length - 1));
            length += read;
            if (buffer.AsSpan(from, length - from).IndexOf(EndOfHead) >= 0)
            {
                return Parse(buffer.AsSpan(0, length));
            }
        }

        return null;
    }

    /// <summary>"METHOD TARGET HTTP/1.x" of the first line; the query is dropped from the path.</summary>
    internal static HttpHead? Parse(ReadOnlySpan<byte> head)
    {
        var lineEnd = head.IndexOf("\r\n"u8);
        if (lineEnd <= 0)
        {
            return null;
        }

        var line = Encoding.ASCII.GetString(head[..lineEnd]);
        var parts = line.Split(' ');
        if (parts is not [var method, var target, var version] ||
            method.Length == 0 || !target.StartsWith('/') || !version.StartsWith("HTTP/1.", StringComparison.Ordinal))
        {
            return null;
        }

        var query = target.IndexOfAny(['?', '#']);
        return new HttpHead(method, query < 0 ? target : target[..query]);
    }
}
