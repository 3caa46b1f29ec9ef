using System.Buffers;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Zorbani.Server.Http;

/// <summary>
/// Reads a JSON request body within a byte cap (413 past it) and a nesting cap (400 past it) before any of it is
/// bound to a record, so an oversized or over-deep body costs at most the cap.
/// </summary>
internal static class JsonBody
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

        var body = await ReadCappedAsync(request.Body, maxBytes, context.RequestAborted).ConfigureAwait(false);
        if (body is null)
        {
            return (null, TooLarge(maxBytes));
        }

        if (DepthProblem(body, maxDepth) is { } problem)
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
    }

    private static IResult TooLarge(int maxBytes) =>
        ErrorAnswer.Of(StatusCodes.Status413PayloadTooLarge, $"The body is larger than {maxBytes} bytes.");

    /// <summary>The body's bytes, or null once it passes <paramref name="maxBytes"/> (chunked bodies included).</summary>
    private static async Task<byte[]?> ReadCappedAsync(Stream body, int maxBytes, CancellationToken token)
    {
        var buffer = new ArrayBufferWriter<byte>(Math.Min(maxBytes + 1, 16 * 1024));
        while (true)
        {
            var memory = buffer.GetMemory(8 * 1024);
            int read;
            try
            {
                read = await body.ReadAsync(memory, token).ConfigureAwait(false);
            }
            catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
            {
                return null;
            }

            if (read == 0)
            {
                return buffer.WrittenSpan.ToArray();
            }

            buffer.Advance(read);
            if (buffer.WrittenCount > maxBytes)
            {
                return null;
            }
        }
    }

    /// <summary>Null when the body is well-formed JSON nested at most <paramref name="maxDepth"/> levels.</summary>
    private static string? DepthProblem(byte[] body, int maxDepth)
    {
        var reader = new Utf8JsonReader(body, new JsonReaderOptions { MaxDepth = maxDepth + 2 });
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray && reader.CurrentDepth >= maxDepth)
                {
                    return $"The JSON body nests deeper than {maxDepth} levels.";
                }
            }
        }
        catch (JsonException e)
        {
            return $"The body is not valid JSON: {e.Message}";
        }

        return null;
    }
}
