using System.Globalization;
using System.Numerics;
using Zorbani.Engine.Input;

namespace Zorbani.Engine.Raylib.Scripting;

/// <summary>
/// A click or drag given in points of the 720 × 1280 reference canvas, y down from its top-left corner, starting
/// at <see cref="At"/>. A click has <see cref="From"/> = <see cref="To"/>; a drag moves over <see cref="Frames"/>
/// frames; a tap is a click pressed and released within one frame; a wheel turn rests the pointer on its point and
/// turns the wheel by <see cref="Wheel"/> notches in one frame; a key press has a <see cref="Key"/> and no points.
/// </summary>
public readonly record struct ScriptedAction(Vector2 From, Vector2 To, ScriptTime At, int Frames)
{
    /// <summary>About half a second at the game's frame rate.</summary>
    public const int DefaultDragFrames = 20;

    public Key Key { get; init; }

    public bool IsKey => Key != Key.None;

    /// <summary>Pressed and released within one frame, as a quick click reaches a window.</summary>
    public bool IsTap { get; init; }

    /// <summary>Wheel notches, positive away from the user; not 0 for a wheel turn.</summary>
    public float Wheel { get; init; }

    public bool IsWheel => Wheel != 0f;

    public bool IsClick => From == To && !IsKey && !IsTap && !IsWheel;

    public static ScriptedAction Click(Vector2 at, ScriptTime time) => new(at, at, time, 0);

    public static ScriptedAction Tap(Vector2 at, ScriptTime time) => new(at, at, time, 0) { IsTap = true };

    public static ScriptedAction WheelTurn(Vector2 at, float notches, ScriptTime time) => new(at, at, time, 0) { Wheel = notches };

    public static ScriptedAction KeyPress(Key key, ScriptTime time) => new(default, default, time, 0) { Key = key };

    /// <summary>Reads "KEY@WHEN" (see <see cref="ScriptTime.TryParse"/>) with a key the game reads by its name (M, F11, One, Escape).</summary>
    public static bool TryParseKey(string? text, out ScriptedAction action)
    {
        action = default;
        // By name only: the enumeration would also take a number ("3" is Space).
        if (!TrySplitTime(text, out var name, out var time) || name.IsEmpty || !char.IsLetter(name[0]) ||
            !Enum.TryParse<Key>(name, ignoreCase: true, out var key) || key == Key.None || !Enum.IsDefined(key))
        {
            return false;
        }

        action = KeyPress(key, time);
        return true;
    }

    public static ScriptedAction Drag(Vector2 from, Vector2 to, ScriptTime time, int frames = DefaultDragFrames) =>
        new(from, to, time, frames);

    /// <summary>Reads "X,Y@WHEN".</summary>
    public static bool TryParseClick(string? text, out ScriptedAction action)
    {
        action = default;
        if (!TrySplitTime(text, out var point, out var time) || !TryParsePoint(point, out var p))
        {
            return false;
        }

        action = Click(p, time);
        return true;
    }

    /// <summary>Reads "X,Y@WHEN" as a press and release within one frame.</summary>
    public static bool TryParseTap(string? text, out ScriptedAction action)
    {
        var parsed = TryParseClick(text, out action);
        action = action with { IsTap = parsed };
        return parsed;
    }

    /// <summary>Reads "X,Y:NOTCHES@WHEN", the notches a number other than 0 (positive away from the user).</summary>
    public static bool TryParseWheel(string? text, out ScriptedAction action)
    {
        action = default;
        if (!TrySplitTime(text, out var rest, out var time))
        {
            return false;
        }

        var colon = rest.IndexOf(':');
        if (colon < 0 || !TryParsePoint(rest[..colon], out var at) ||
            !float.TryParse(rest[(colon + 1)..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var notches) ||
            !float.IsFinite(notches) || notches == 0f)
        {
            return false;
        }

        action = WheelTurn(at, notches, time);
        return true;
    }

    /// <summary>Reads "X1,Y1:X2,Y2@WHEN".</summary>
    public static bool TryParseDrag(string? text, out ScriptedAction action)
    {
        action = default;
        if (!TrySplitTime(text, out var points, out var time))
        {
            return false;
        }

        var colon = points.IndexOf(':');
        if (colon < 0 || !TryParsePoint(points[..colon], out var from) || !TryParsePoint(points[(colon + 1)..], out var to))
        {
            return false;
        }

        action = Drag(from, to, time);
        return true;
    }

    private static bool TrySplitTime(string? text, out ReadOnlySpan<char> rest, out ScriptTime time)
    {
        rest = default;
        time = default;
        var at = text?.LastIndexOf('@') ?? -1;
        if (at < 0)
        {
            return false;
        }

        rest = text.AsSpan(0, at).Trim();
        return ScriptTime.TryParse(text.AsSpan(at + 1), out time);
    }

    private static bool TryParsePoint(ReadOnlySpan<char> text, out Vector2 point)
    {
        point = default;
        var comma = text.IndexOf(',');
        if (comma < 0 ||
            !float.TryParse(text[..comma].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var x) ||
            !float.TryParse(text[(comma + 1)..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var y) ||
            !float.IsFinite(x) || !float.IsFinite(y))
        {
            return false;
        }

        point = new Vector2(x, y);
        return true;
    }
}
