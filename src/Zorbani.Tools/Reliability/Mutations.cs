/*
 * Turns a save record into a damaged one, text in and text out. Apply draws one to three kinds and
 * feeds each the result of the one before; Mutate maps a kind to an edit of the text, an edit of
 * the parsed JSON tree, or a whole new record. The one Random passed through makes every choice,
 * so the same record and seed give the same damage, and adding, removing or reordering a draw
 * changes what existing case numbers produce.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Zorbani.Tools.Reliability;

/// <summary>
/// Damage of many kinds done to a save record: bytes flipped, cut, cut out or doubled; values swapped for extremes,
/// values of another kind, lone surrogates, unknown ids, far timestamps; keys repeated or dropped; deep nesting;
/// other roots. Each case applies one to three of them, chosen by its seed.
/// </summary>
internal static class Mutations
{
    /// <summary>
    /// Raw JSON numbers, some just past a limit: 2147483648 is one more than an int holds,
    /// 9223372036854775808 one more than a long. They are drawn by index, so reordering them alters
    /// existing cases.
    /// </summary>
    private static readonly string[] Extremes =
    [
        "0", "-1", "1", "9223372036854775807", "-9223372036854775808", "9223372036854775808", "2147483648", "-2147483649",
        "1e400", "-1e400", "1.5", "-0.0", "1e18", "4102444800000", "99999999999999999999999", "0.000001",
    ];

    private static readonly string[] OtherKinds = ["\"5\"", "true", "false", "null", "{}", "[]", "[1,2]", "{\"x\":1}", "\"\\ud800\"", "\"\\udfff\\ud800\"", "\"\""];

    /// <summary>
    /// Kinds run from 0 to 13, and 13 falls to the default arm of Mutate. A new kind needs both an
    /// arm and a higher count here, or Apply does not draw it.
    /// </summary>
    public const int Kinds = 14;

    public static string Apply(string record, Random random)
    {
        var count = 1 + random.Next(3);
        for (var i = 0; i < count; i++)
        {
            record = ApplyOne(record, random.Next(Kinds), random);
        }

        return record;
    }

    /// <summary>
    /// A repeated key gets past TryParse, since JsonObject notices it only when its properties are
    /// first read, in Collect. That ArgumentException is caught here and the record comes back
    /// unchanged.
    /// </summary>
    public static string ApplyOne(string record, int kind, Random random)
    {
        try
        {
            return Mutate(record, kind, random);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or System.Text.Json.JsonException)
        {
            // A record the tree reader cannot take (a key given twice) keeps its damage as it is.
            return record;
        }
    }

    private static string Mutate(string record, int kind, Random random) => kind switch
    {
        0 => FlipChar(record, random),
        1 => record[..random.Next(record.Length + 1)],
        2 => CutOut(record, random),
        3 => Double(record, random),
        4 => ReplaceValue(record, random, Extremes[random.Next(Extremes.Length)]),
        5 => ReplaceValue(record, random, OtherKinds[random.Next(OtherKinds.Length)]),
        6 => ReplaceValue(record, random, "\"" + Junk(random) + "\""),
        7 => RepeatKey(record, random),
        8 => ReplaceValue(record, random, random.Next(2) == 0 ? "424242" : "0", idsOnly: true),
        9 => DropKey(record, random),
        10 => Deep(random),
        11 => OtherRoot(random),
        12 => ReplaceValue(record, random, "\"" + new string('가', 1 + random.Next(100_000)) + "\""),
        _ => ReplaceValue(record, random, (random.Next(2) == 0 ? -1 : 1) * (long)(random.NextDouble() * 4e15) + "", stampsOnly: true),
    };

    private static string FlipChar(string s, Random random)
    {
        if (s.Length == 0)
        {
            return "\u0001";
        }

        var chars = s.ToCharArray();
        chars[random.Next(chars.Length)] = (char)random.Next(1, 0xFFFF);
        return new string(chars);
    }

    private static string CutOut(string s, Random random)
    {
        var start = random.Next(s.Length + 1);
        // The length is clamped to what is left: with 100 characters and start 90 it is 0 to 10. A
        // zero length leaves the record whole.
        var length = random.Next(Math.Min(64, s.Length - start) + 1);
        return s.Remove(start, length);
    }

    private static string Double(string s, Random random)
    {
        var start = random.Next(s.Length + 1);
        var length = random.Next(Math.Min(64, s.Length - start) + 1);
        return s.Insert(start, s.Substring(start, length));
    }

    /// <summary>
    /// Builds 1 to 19 pieces to go between quotes. Escapes are spelled out for the JSON reader to
    /// decode, and a drawn quote or backslash becomes an empty piece, so the string cannot end
    /// early.
    /// </summary>
    private static string Junk(Random random)
    {
        var b = new StringBuilder();
        for (var i = random.Next(1, 20); i > 0; i--)
        {
            b.Append(random.Next(4) switch
            {
                0 => "\\u" + random.Next(0xD800, 0xE000).ToString("x4", CultureInfo.InvariantCulture),
                1 => "\\u0000",
                2 => ((char)random.Next(0x20, 0x7F)).ToString().Replace("\"", "", StringComparison.Ordinal).Replace("\\", "", StringComparison.Ordinal),
                _ => "<color=red>",
            });
        }

        return b.ToString();
    }

    // A value at a random place of the tree replaced by raw JSON text; the record stays JSON around it.
    private static string ReplaceValue(string record, Random random, string raw, bool idsOnly = false, bool stampsOnly = false)
    {
        if (!TryParse(record, out var root))
        {
            return record;
        }

        var places = new List<(JsonObject Parent, string Key)>();
        Collect(root, places);
        // The id filter ignores case, so uid and curPlantID both pass; the time filter is
        // case-sensitive and takes names such as lastSavedTime.
        places.RemoveAll(p => (idsOnly && !p.Key.EndsWith("id", StringComparison.OrdinalIgnoreCase) && !p.Key.EndsWith("ID", StringComparison.Ordinal)) ||
            (stampsOnly && !p.Key.EndsWith("Time", StringComparison.Ordinal)));
        if (places.Count == 0)
        {
            return record;
        }

        var (parent, key) = places[random.Next(places.Count)];
        // The tree holds a plain marker until it is text again, because raw values such as 1e400
        // or a lone surrogate must reach the record exactly as spelled.
        const string marker = "\"__fuzz_marker__\"";
        parent[key] = "__fuzz_marker__";
        return root.ToJsonString().Replace(marker, raw, StringComparison.Ordinal);
    }

    private static string RepeatKey(string record, Random random)
    {
        var keys = new[] { "coin", "jewel", "curPlantID", "lastSavedTime", "buildingDatas", "curDay" };
        var key = keys[random.Next(keys.Length)];
        var value = Extremes[random.Next(Extremes.Length)];
        // Done on the text, as a JsonObject cannot hold one key twice. With coin and -1,
        // {"coin":5} becomes {"coin":-1,"coin":5}.
        return record.StartsWith('{') ? "{\"" + key + "\":" + value + "," + record[1..] : record;
    }

    private static string DropKey(string record, Random random)
    {
        if (!TryParse(record, out var root))
        {
            return record;
        }

        var places = new List<(JsonObject Parent, string Key)>();
        Collect(root, places);
        if (places.Count > 0)
        {
            var (parent, key) = places[random.Next(places.Count)];
            parent.Remove(key);
        }

        return root.ToJsonString();
    }

    /// <summary>
    /// Discards the record for 10 to 209 nested arrays, a range on both sides of the JSON reader's
    /// default depth limit of 64.
    /// </summary>
    private static string Deep(Random random)
    {
        var depth = 10 + random.Next(200);
        return "{\"buildingDatas\":" + new string('[', depth) + new string(']', depth) + "}";
    }

    private static string OtherRoot(Random random) => random.Next(6) switch
    {
        0 => "",
        1 => "   ",
        2 => "[]",
        3 => "null",
        4 => "\"text\"",
        _ => "12345",
    };

    private static bool TryParse(string record, out JsonNode root)
    {
        root = null!;
        try
        {
            root = JsonNode.Parse(record)!;
            return root is not null;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// Lists properties at every depth as parent and key, which is what replacing or dropping one
    /// needs. Array elements get no place of their own; only properties inside them do.
    /// </summary>
    private static void Collect(JsonNode? node, List<(JsonObject, string)> places)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (key, value) in o.ToList())
                {
                    places.Add((o, key));
                    Collect(value, places);
                }

                break;
            case JsonArray a:
                foreach (var item in a)
                {
                    Collect(item, places);
                }

                break;
        }
    }
}
