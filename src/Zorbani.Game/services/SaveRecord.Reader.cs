/*
 * Reads parsed JSON elements of a saved record into typed values: lists, numbers, flags, texts and
 * vectors. Each reader checks the element's kind, then returns its value or reports the path and
 * the expected form to Bad, directly or through Fallback. Bad alone consults the salvage mode:
 * strict, it throws, so nothing after it runs; salvaging, it adds a message to Problems and the
 * caller carries on with a substitute. Problems therefore grows over one read, and a second read
 * needs a new Reader.
 */
using System.Numerics;
using System.Text.Json;

namespace Zorbani.Game.Services;

public static partial class SaveRecord
{
    // One read of one record. Strict, a bad value throws (caught in Decode); salvaging, it is noted and the caller's
    // fallback is used.
    private sealed partial class Reader(bool salvage)
    {
        // How messages name the top level; its keys are named alone.
        private const string Root = "the record";

        public List<string> Problems { get; } = [];

        // The properties of an object in order, a repeated name after its first and a name that is no text left out.
        private List<(string Name, JsonElement Value)> Fields(JsonElement e, string path)
        {
            var fields = new List<(string, JsonElement)>();
            if (e.ValueKind != JsonValueKind.Object)
            {
                Bad(path, "an object");
                return fields;
            }

            // Ordinal comparison keeps "x" and "X" as two different names.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var p in e.EnumerateObject())
            {
                if (!TryName(p, out var name))
                {
                    Bad(path, "an object whose keys are text");
                    continue;
                }

                if (!seen.Add(name))
                {
                    // At the top level the key stands alone; deeper it is joined to its path, as
                    // in "pos.x".
                    Bad(path == Root ? name : path + "." + name, "given once", "the first value was kept");
                    continue;
                }

                fields.Add((name, p.Value));
            }

            return fields;
        }

        private static bool TryName(JsonProperty p, out string name)
        {
            try
            {
                name = p.Name;
                return true;
            }
            catch (InvalidOperationException)
            {
                name = "";
                return false;
            }
        }

        /// <summary>
        /// The fallback serves only a value that is no array. A bad item costs just itself, and a
        /// null from read drops the item with no message added here.
        /// </summary>
        private List<T> ReadList<T>(JsonElement e, string path, Func<JsonElement, string, T?> read, List<T> fallback)
            where T : class
        {
            if (e.ValueKind != JsonValueKind.Array)
            {
                Bad(path, "an array", "the list starts empty");
                return fallback;
            }

            var list = new List<T>(e.GetArrayLength());
            var i = 0;
            foreach (var item in e.EnumerateArray())
            {
                var itemPath = path + "[" + i + "]";
                if (item.ValueKind != JsonValueKind.Object)
                {
                    Bad(itemPath, "an object", "the item was dropped");
                }
                else if (read(item, itemPath) is { } value)
                {
                    list.Add(value);
                }

                // Dropped items count too, so paths match positions in the saved array: in [5, {}]
                // the object is still item [1].
                i++;
            }

            return list;
        }

        /// <summary>
        /// The kind is tested first because TryGetInt64 throws on a non-number; for 1.5 or an
        /// overflow it returns false.
        /// </summary>
        private long Long(JsonElement e, string path, long fallback) =>
            e.ValueKind == JsonValueKind.Number && e.TryGetInt64(out var v) ? v : Fallback(path, "a 64-bit integer", fallback);

        private int Int(JsonElement e, string path, int fallback) =>
            e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var v) ? v : Fallback(path, "a 32-bit integer", fallback);

        /// <summary>
        /// A number too large for a float, such as 1e40, can parse as infinity, so finiteness is
        /// tested as well.
        /// </summary>
        private float Float(JsonElement e, string path) =>
            e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var v) && float.IsFinite(v) ? v : Fallback(path, "a number", 0f);

        private bool Flag(JsonElement e, string path) => e.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => Fallback(path, "true or false", false),
        };

        // An absent text is saved as ""; a null reads back the same way.
        private string Text(JsonElement e, string path)
        {
            switch (e.ValueKind)
            {
                case JsonValueKind.Null:
                    return "";
                case JsonValueKind.String:
                    try
                    {
                        return e.GetString()!;
                    }
                    catch (InvalidOperationException)
                    {
                        return Fallback(path, "a text of whole characters", "");
                    }

                default:
                    return Fallback(path, "a text", "");
            }
        }

        /// <summary>
        /// Missing parts stay 0 and unknown names are ignored without a message: {"x":1,"z":2}
        /// gives (1, 0, 2).
        /// </summary>
        private Vector3 Vector(JsonElement e, string path)
        {
            var v = Vector3.Zero;
            foreach (var (name, value) in Fields(e, path))
            {
                switch (name)
                {
                    case "x": v.X = Float(value, path + ".x"); break;
                    case "y": v.Y = Float(value, path + ".y"); break;
                    case "z": v.Z = Float(value, path + ".z"); break;
                    default: break;
                }
            }

            return v;
        }

        /// <summary>
        /// Strict, Bad throws and the return is never reached.
        /// </summary>
        private T Fallback<T>(string path, string expected, T fallback)
        {
            Bad(path, expected, "the new-player value was taken");
            return fallback;
        }

        private void Bad(string path, string expected, string? salvaged = null)
        {
            if (!salvage)
            {
                throw new JsonException(path + " must be " + expected);
            }

            // Example: "pos.x must be a number (the new-player value was taken)".
            Problems.Add(path + " must be " + expected + (salvaged is null ? "" : " (" + salvaged + ")"));
        }
    }
}
