using System.Globalization;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Screens;

/// <summary>The short forms of amounts, remaining times and lock conditions that the screens show.</summary>
public static class StringUtil
{
    // Room for the longest short form, a mantissa under 1,000 with two decimals and a unit of two letters.
    private const int ShortFormLength = 16;

    /// <summary>Base of the generated two-letter unit names beyond the named ones.</summary>
    public static readonly int charA = 'a';

    public static readonly IReadOnlyDictionary<int, string> units = new Dictionary<int, string>
    {
        [0] = "",
        [1] = "K",
        [2] = "M",
        [3] = "G",
        [4] = "T",
        [5] = "P",
        [6] = "E",
        [7] = "Z",
    };

    /// <summary>An amount in short form: the mantissa cut (not rounded) to two decimals and a unit; "0" for 0 or less.</summary>
    public static string FormatNumber(long value)
    {
        Span<char> text = stackalloc char[ShortFormLength];
        return new string(text[..FormatNumber(value, text)]);
    }

    /// <summary>The short form written into <paramref name="into"/> (room for 16 characters); returns its length.</summary>
    public static int FormatNumber(long value, Span<char> into)
    {
        if (value <= 0)
        {
            into[0] = '0';
            return 1;
        }

        var v = (float)value;
        var e = Exponent(v);
        var m = MathF.Floor(v / (float)Math.Pow(1000, e) * 100f) / 100f;
        if (e == 0)
        {
            m.TryFormat(into, out var whole, "0", CultureInfo.InvariantCulture);
            return whole;
        }

        m.TryFormat(into, out var written, "0.##", CultureInfo.InvariantCulture);
        return written + WriteUnit(e, into[written..]);
    }

    /// <summary>
    /// Whether the current language puts a counting word before its number ("Day 12/365", "Year 2") rather than
    /// after it ("12/365일", "2년"): the one place that decides the order of such texts.
    /// </summary>
    public static bool WordBeforeNumber => GameLanguage.Current == Language.English;

    /// <summary>A duration as "HH:MM:SS", led by the day count and its day word ("1일", "1d ") when a day or more; an overdue one reads zero.</summary>
    public static string GetLeftTimeStr(long milliseconds)
    {
        // A step whose finish time has passed but is not yet collected has no time left, never a negative one.
        var totalSeconds = Math.Max(0L, milliseconds) / 1000;
        var days = totalSeconds / 86400;
        var hours = totalSeconds / 3600 % 24;
        var minutes = totalSeconds / 60 % 60;
        var seconds = totalSeconds % 60;
        var clock = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, seconds);
        return days > 0 ? days.ToString(CultureInfo.InvariantCulture) + StringValues.Common.DAYS_LEFT + clock : clock;
    }

    /// <summary>The wording of the condition that locks a level step, or null when it has none.</summary>
    public static string? GetLockGuide(BuildingUpgradeMetaData? data)
    {
        if (data is null)
        {
            return null;
        }

        switch (data.lock_type)
        {
            case LockType.BUILDING:
                var row = DataManager.Instance?.SpecData.GetBuildingMetaData((BuildingID)data.lock_id);
                if (row is null)
                {
                    return null;
                }

                return data.lock_value != 0
                    ? string.Concat(StringValues.Lock.REACH, DesignTexts.Name(row), StringValues.Lock.LEVEL, data.lock_value.ToString(CultureInfo.InvariantCulture), StringValues.Lock.REACHED)
                    : string.Concat(StringValues.Lock.BUILD, DesignTexts.Name(row), StringValues.Lock.BUILT);
            case LockType.POPULATION:
                return string.Concat(StringValues.Lock.POPULATION, FormatNumber(data.lock_value), StringValues.Lock.ABOVE);
            default:
                return null;
        }
    }

    // The truncated log base 1000, found by comparing with exact powers so that 1000, 10^6, ... are not read one short.
    private static int Exponent(float v)
    {
        var e = 0;
        double next = 1000;
        while (v >= next)
        {
            e++;
            next *= 1000;
        }

        return e;
    }

    private static int WriteUnit(int e, Span<char> into)
    {
        if (units.TryGetValue(e, out var unit))
        {
            unit.CopyTo(into);
            return unit.Length;
        }

        var n = e - 8;
        into[0] = (char)(charA + (n / 26));
        into[1] = (char)(charA + (n % 26));
        return 2;
    }
}
