using System.Runtime.CompilerServices;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Zorbani.Server.Http;

/// <summary>
/// Reads a JSON request body within a byte cap (413 past it) and a nesting cap (400 past it) before any of it is
/// bound to a record, so an oversized or over-deep body costs at most the cap.
/// </summary>
internal static partial class JsonBody
{
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Skip,
    };

    public static async Task<(T? Value, IResult? Refusal)> ReadAsync<T>(HttpContext context, int maxBytes, int maxDepth)
        where T : class
    {
        var request = context.Request;
        if (request.ContentLength > maxBytes)
        {
            return (null, TooLarge(maxBytes));
        }

        // Pooled, so a large save commit does not land a new buffer on the large-object heap every time.
        var buffer = new StrongBox<byte[]>(Rent((int)Math.Min(maxBytes + 1L, request.ContentLength + 1 ?? 16 * 1024)));
        try
        {
            var length = await ReadCappedAsync(request.Body, maxBytes, buffer, context.RequestAborted).ConfigureAwait(false);
            return length < 0 ? (null, TooLarge(maxBytes)) : Parse<T>(buffer.Value.AsSpan(0, length), maxDepth);
        }
        finally
        {
            Return(buffer.Value!);
        }
    }

    private static (T? Value, IResult? Refusal) Parse<T>(ReadOnlySpan<byte> body, int maxDepth)
        where T : class
    {
        if (BodyProblem(body, maxDepth) is { } problem)
        {
            return (null, ErrorAnswer.Of(StatusCodes.Status400BadRequest, problem));
        }

        try
        {
            var value = JsonSerializer.Deserialize<T>(body, Options);
            return value is null
                ? (null, ErrorAnswer.Of(StatusCodes.Status400BadRequest, "The body must be a JSON object."))
                : (value, null);
        }
        catch (JsonException e)
        {
            return (null, ErrorAnswer.Of(StatusCodes.Status400BadRequest, $"The body does not fit the request: {e.Message}"));
        }
        catch (InvalidOperationException e)
        {
            // A text that the walk let through but binding still cannot read: a refusal, never a 500.
            return (null, ErrorAnswer.Of(StatusCodes.Status400BadRequest, $"The body does not fit the request: {e.Message}"));
        }
    }

    private static IResult TooLarge(int maxBytes) =>
        ErrorAnswer.Of(StatusCodes.Status413PayloadTooLarge, $"The body is larger than {maxBytes} bytes.");

    /// <summary>
    /// Reads the body into <paramref name="buffer"/>, trading it for a larger pooled one as needed; the length read,
    /// or -1 once it passes <paramref name="maxBytes"/> (chunked bodies included).
    /// </summary>
    private static async Task<int> ReadCappedAsync(Stream body, int maxBytes, StrongBox<byte[]> buffer, CancellationToken token)
    {
        var length = 0;
        while (true)
        {
            if (length == buffer.Value!.Length)
            {
                var larger = Rent((int)Math.Min(maxBytes + 1L, buffer.Value.Length * 2L));
                buffer.Value.AsSpan(0, length).CopyTo(larger);
                Return(buffer.Value);
                buffer.Value = larger;
            }

            int read;
            try
            {
                read = await body.ReadAsync(buffer.Value.AsMemory(length), token).ConfigureAwait(false);
            }
            catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
            {
                return -1;
            }

            if (read == 0)
            {
                return length;
            }

            length += read;
            if (length > maxBytes)
            {
                return -1;
            }
        }
    }
}
