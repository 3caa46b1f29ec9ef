/*
 * Saves the window placement as one JSON object and loads it back, so the five keys and their
 * types must stay the same in Write and Read. Read gives null without a warning when there is no
 * file, and with one when the content is unusable. File errors in either direction are logged
 * rather than thrown.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Raylib.Window;

namespace Zorbani.Desktop.LifeCycle;

/// <summary>The window's place, size and full screen between runs: "window.json" in the config folder.</summary>
internal static class WindowPlacementFile
{
    public const string FileName = "window.json";

    /// <summary>The placement kept last time, or null without one (or with one that does not read as a placement).</summary>
    public static WindowPlacement? Read(string configFolder)
    {
        var path = Path.Combine(configFolder, FileName);
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }

            // All five values must pass or none is used: a width of 0 or a missing "y" leads to
            // the warning below, while a negative x or y is accepted.
            if (JsonNode.Parse(File.ReadAllText(path)) is JsonObject node &&
                Number(node, "x") is { } x && Number(node, "y") is { } y &&
                Number(node, "width") is > 0 and var width && Number(node, "height") is > 0 and var height &&
                node["fullscreen"] is JsonValue full && full.TryGetValue<bool>(out var fullscreen))
            {
                return new WindowPlacement(x, y, width, height, fullscreen);
            }

            Log.Warning($"Window placement {path} is not a placement; the window opens at its default size");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Window placement {path} could not be read ({e.Message}); the window opens at its default size");
            return null;
        }
    }

    /// <summary>
    /// A missing key, a string such as "800" or a fraction such as 1.5 gives null, which fails the
    /// pattern in Read.
    /// </summary>
    private static int? Number(JsonObject node, string name) =>
        node[name] is JsonValue value && value.TryGetValue<int>(out var number) ? number : null;

    public static void Write(string configFolder, WindowPlacement placement)
    {
        var path = Path.Combine(configFolder, FileName);
        var node = new JsonObject
        {
            ["x"] = placement.X,
            ["y"] = placement.Y,
            ["width"] = placement.Width,
            ["height"] = placement.Height,
            ["fullscreen"] = placement.Fullscreen,
        };
        try
        {
            Directory.CreateDirectory(configFolder);
            // Written beside the target and then moved over it, so a write that fails midway
            // leaves the previous placement intact.
            var temporary = path + ".new";
            File.WriteAllText(temporary, node.ToJsonString());
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Window placement {path} could not be written ({e.Message})");
        }
    }
}
