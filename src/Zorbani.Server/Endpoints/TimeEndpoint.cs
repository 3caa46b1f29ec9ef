using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Zorbani.Server.Http;
using Zorbani.Server.Timekeeping;

namespace Zorbani.Server.Endpoints;

/// <summary>GET /time answers the server's Unix milliseconds as decimal text, which is what the game parses.</summary>
internal static class TimeEndpoint
{
    public const string Path = "/time";

    public static void Map(IEndpointRouteBuilder app) => app.MapMethods(Path, ["GET", "HEAD"], AnswerAsync);

    private static async Task AnswerAsync(HttpContext context, TimeKeeper time)
    {
        // Routing ignores case and a trailing slash; the game's address is exactly this one.
        if (context.Request.Path.Value != Path)
        {
            await ErrorAnswer.WriteAsync(context, StatusCodes.Status404NotFound, "There is no such endpoint.").ConfigureAwait(false);
            return;
        }

        var now = await time.NowAsync(context.RequestAborted).ConfigureAwait(false);
        var body = Encoding.ASCII.GetBytes(now.ToString(CultureInfo.InvariantCulture));
        var response = context.Response;
        response.ContentType = "text/plain; charset=utf-8";
        response.ContentLength = body.Length;
        response.Headers.CacheControl = "no-store";
        await response.Body.WriteAsync(body, context.RequestAborted).ConfigureAwait(false);
    }
}
