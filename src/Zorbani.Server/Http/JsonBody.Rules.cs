using System.Text.Json;
using System.Text.Unicode;

namespace Zorbani.Server.Http;

/// <summary>
/// What every body must be before any of it is bound: well-formed, shallow, its texts valid Unicode without NUL
/// (PostgreSQL refuses NUL in text, so it never gets there), its numbers finite and short, its arrays without null.
/// </summary>
internal static partial class JsonBody
{
    /// <summary>No number the game sends needs more characters than this.</summary>
    public const int MaxNumberChars = 32;

    /// <summary>Null when the body may be bound, else why not.</summary>
    internal static string? BodyProblem(ReadOnlySpan<byte> body, int maxDepth)
    {
        var reader = new Utf8JsonReader(body, new JsonReaderOptions { MaxDepth = maxDepth + 2 });

        // One bit per open container, set for an array: the depth cap keeps it within 64.
        ulong arrays = 0;
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject or JsonTokenType.StartArray when reader.CurrentDepth >= maxDepth:
                        return $"The JSON body nests deeper than {maxDepth} levels.";
                    case JsonTokenType.StartArray:
                        arrays |= 1UL << reader.CurrentDepth;
                        break;
                    case JsonTokenType.StartObject:
                        arrays &= ~(1UL << reader.CurrentDepth);
                        break;
                    case JsonTokenType.Null when reader.CurrentDepth > 0 && (arrays & (1UL << (reader.CurrentDepth - 1))) != 0:
                        return "Arrays in the body may not hold null.";
                    case JsonTokenType.String or JsonTokenType.PropertyName when TextProblem(ref reader) is { } problem:
                        return problem;
                    case JsonTokenType.Number when reader.ValueSpan.Length > MaxNumberChars || !reader.TryGetDouble(out var number) || !double.IsFinite(number):
                        return $"Numbers in the body must be finite and at most {MaxNumberChars} characters long.";
                }
            }
        }
        catch (JsonException e)
        {
            return $"The body is not valid JSON: {e.Message}";
        }

        return null;
    }

    private static string? TextProblem(ref Utf8JsonReader reader)
    {
        const string Invalid = "Texts in the body must be valid Unicode.";
        if (!reader.ValueIsEscaped)
        {
            // Unescaped, a NUL is already invalid JSON; only the UTF-8 itself is left to check.
            return Utf8.IsValid(reader.ValueSpan) ? null : Invalid;
        }

        string text;
        try
        {
            text = reader.GetString()!;
        }
        catch (InvalidOperationException)
        {
            return Invalid;
        }

        if (text.Contains('\0', StringComparison.Ordinal))
        {
            return "Texts in the body may not hold NUL characters.";
        }

        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                return Invalid;
            }
        }

        return null;
    }
}
