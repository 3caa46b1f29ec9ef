/*
 * Gives refusals one JSON shape: Of returns a result for handlers that answer with one, and
 * WriteAsync writes straight to the response for code that does not.
 */
using Microsoft.AspNetCore.Http;

namespace Zorbani.Server.Http;

/// <summary>The body of every refusal: one sentence saying why.</summary>
internal sealed record ErrorAnswer(string Error)
{
    public static IResult Of(int status, string reason) => Results.Json(new ErrorAnswer(reason), statusCode: status);

    public static Task WriteAsync(HttpContext context, int status, string reason)
    {
        context.Response.StatusCode = status;
        return context.Response.WriteAsJsonAsync(new ErrorAnswer(reason));
    }
}
