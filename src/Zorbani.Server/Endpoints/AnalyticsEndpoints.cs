/*
 * Checks a posted batch of analytics events and hands it to the store under the current player.
 * AcceptAsync reads the body within the server's size and depth limits, runs Check on the events
 * in turn and builds their stored form as it goes. The store is called only after the last event
 * has passed, so one bad event refuses the whole batch.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Zorbani.Server.Http;
using Zorbani.Server.Players;
using Zorbani.Server.Storage;
using Zorbani.Server.Timekeeping;

namespace Zorbani.Server.Endpoints;

/// <summary>One event as the game writes it: its name, a value to sum or null, named text or number parameters.</summary>
internal sealed record AnalyticsEvent(string? Event, double? ValueToSum, Dictionary<string, JsonElement>? Parameters);

/// <summary>
/// The list and its items are nullable because a client may leave them out or send null;
/// AcceptAsync refuses a missing list and Check a null event.
/// </summary>
internal sealed record AnalyticsBatch(List<AnalyticsEvent?>? Events);

internal sealed record AcceptedAnswer(int Accepted);

/// <summary>The launch funnel and the game's other events, taken in batches and kept as sent.</summary>
internal static partial class AnalyticsEndpoints
{
    public const int MaxParameters = 25;
    public const int MaxText = 256;

    /// <summary>Beyond this a double no longer holds every whole number; no count or duration of the game gets near it.</summary>
    public const double MaxMagnitude = 1e15;

    public static void Map(RouteGroupBuilder players) => players.MapPost("/analytics/events", AcceptAsync);

    private static async Task<IResult> AcceptAsync(HttpContext context, IGameStore store, TimeKeeper time, ServerLimits limits)
    {
        var (batch, refusal) = await JsonBody.ReadAsync<AnalyticsBatch>(context, limits.MaxJsonBytes, limits.MaxJsonDepth).ConfigureAwait(false);
        if (refusal is not null)
        {
            return refusal;
        }

        if (batch!.Events is not { Count: > 0 } events || events.Count > limits.MaxEventsPerBatch)
        {
            return ErrorAnswer.Of(StatusCodes.Status400BadRequest, $"events must hold 1 to {limits.MaxEventsPerBatch} events.");
        }

        var stored = new List<StoredEvent>(events.Count);
        for (var i = 0; i < events.Count; i++)
        {
            if (Check(events[i]) is { } problem)
            {
                return ErrorAnswer.Of(StatusCodes.Status400BadRequest, $"Event {i}: {problem}");
            }

            // Check has already refused a null event or name, which is what the null-forgiving
            // marks here rest on. Absent parameters are stored as {}.
            var e = events[i]!;
            stored.Add(new StoredEvent(e.Event!, e.ValueToSum, JsonSerializer.Serialize(e.Parameters ?? [])));
        }

        // Read once, so the whole batch is stored with one time.
        var now = await time.NowAsync(context.RequestAborted).ConfigureAwait(false);
        await store.AddEventsAsync(CurrentPlayer.Of(context), stored, now, context.RequestAborted).ConfigureAwait(false);
        return Results.Json(new AcceptedAnswer(stored.Count), statusCode: StatusCodes.Status202Accepted);
    }

    /// <summary>
    /// Gives null for an acceptable event, otherwise the end of a message that AcceptAsync begins
    /// with the event's index, counted from 0.
    /// </summary>
    private static string? Check(AnalyticsEvent? e)
    {
        if (e is null)
        {
            return "an event must be an object.";
        }

        if (e.Event is null || !EventName().IsMatch(e.Event))
        {
            return "event must be a name of 1 to 64 letters, digits or underscores.";
        }

        if (e.ValueToSum is { } sum && !Plain(sum))
        {
            return $"valueToSum must be a number of at most {MaxMagnitude:0e0} or null.";
        }

        var parameters = e.Parameters ?? [];
        if (parameters.Count > MaxParameters)
        {
            return $"at most {MaxParameters} parameters.";
        }

        foreach (var (name, value) in parameters)
        {
            if (!EventName().IsMatch(name))
            {
                return "parameter names must be 1 to 64 letters, digits or underscores.";
            }

            // The kind is tested first because TryGetDouble throws on an element that is not a
            // number. True, false, null, arrays and objects match neither kind and are refused.
            // Length counts UTF-16 units, so most emoji take two of the 256.
            var plain = (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && Plain(number)) ||
                (value.ValueKind == JsonValueKind.String && value.GetString()!.Length <= MaxText);
            if (!plain)
            {
                return $"parameter {name} must be a number of at most {MaxMagnitude:0e0} or a text of at most {MaxText} characters.";
            }
        }

        return null;
    }

    /// <summary>
    /// The bound holds for both signs: -1e15 passes, while NaN and the infinities fail.
    /// </summary>
    private static bool Plain(double value) => double.IsFinite(value) && Math.Abs(value) <= MaxMagnitude;

    // \z, not $: $ also matches before a final newline.
    [GeneratedRegex(@"^[A-Za-z0-9_]{1,64}\z")]
    private static partial Regex EventName();
}
