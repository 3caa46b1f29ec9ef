using System.Globalization;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Core;

/// <summary>
/// Brings a decoded record back inside the design tables where the intent is plain: nothing below zero, levels in
/// their table's range, only known ids, calendar fields in range, no time stamp after now, sane text lengths,
/// buildings on the planet's surface, the construction slots as the rules make them. Each
/// repair is described in the returned list; an empty list means the record was sound.
/// </summary>
public static partial class SaveRepair
{
    public const int MaxTextLength = 100;
    public const long MaxYear = 1_000_000;

    public static List<string> Repair(UserData d, SpecData spec, long nowMs) => Repair(d, spec, nowMs, []);

    /// <param name="filledIn">
    /// Gets what was filled in for fields the record leaves out (a record of an older version, or written by
    /// hand): no current planet, no year, no slots. Those are not damage.
    /// </param>
    public static List<string> Repair(UserData d, SpecData spec, long nowMs, List<string> filledIn)
    {
        ArgumentNullException.ThrowIfNull(d);
        ArgumentNullException.ThrowIfNull(spec);
        ArgumentNullException.ThrowIfNull(filledIn);
        var r = new List<string>();
        FillIn(d, spec, filledIn);
        d.jewel = AtLeastZero(r, "jewel", d.jewel);
        d.coin = AtLeastZero(r, "coin", d.coin);
        d.resource = AtLeastZero(r, "resource", d.resource);
        d.totalAccelTime = AtLeastZero(r, "totalAccelTime", d.totalAccelTime);
        RepairCalendar(r, d);
        d.createdTime = Stamp(r, "createdTime", d.createdTime, nowMs);
        d.lastSavedTime = Stamp(r, "lastSavedTime", d.lastSavedTime, nowMs);
        d.lastCloudSavedTime = Stamp(r, "lastCloudSavedTime", d.lastCloudSavedTime, nowMs);
        d.sid = Capped(r, "sid", d.sid);
        d.userName = Capped(r, "userName", d.userName);
        if (spec.GetPlanetMetaData(d.curPlantID) is null && spec.planets.Count > 0)
        {
            r.Add($"curPlantID {(int)d.curPlantID} is no planet of the design tables; it is now {spec.planets[0].id}");
            d.curPlantID = spec.planets[0].id;
        }

        RepairPlanets(r, d, spec);
        RepairConstructCounters(r, d, spec);
        RepairBuildings(r, d, spec, nowMs);
        RepairPlacement(r, d, spec);
        RepairSlots(r, d);
        RepairMissions(r, d, spec);
        RepairResearches(r, d, spec, nowMs);
        return r;
    }

    private static void FillIn(UserData d, SpecData spec, List<string> filledIn)
    {
        if (d.curPlantID == PlanetID.NONE && spec.planets.Count > 0)
        {
            filledIn.Add("no current planet; it is " + spec.planets[0].id);
            d.curPlantID = spec.planets[0].id;
        }

        if (d.curYear == 0)
        {
            filledIn.Add("no year; it is 1");
            d.curYear = 1;
        }

        if (d.workingSlots.Count == 0)
        {
            filledIn.Add("no construction slots; the new player's slots were given");
            d.workingSlots = NewPlayer.Slots();
        }
    }

    private static void RepairCalendar(List<string> r, UserData d)
    {
        if (!float.IsFinite(d.accTime) || d.accTime < 0f || d.accTime >= Constant.Value.BASE_DAY_DURATION_SEC)
        {
            r.Add("accTime " + d.accTime.ToString(CultureInfo.InvariantCulture) + " is outside one game day; it is now 0");
            d.accTime = 0f;
        }

        var lastDay = (long)Constant.Value.DAY_OF_YEAR - 1;
        d.curDay = InRange(r, "curDay", d.curDay, 0, lastDay);
        d.curYear = InRange(r, "curYear", d.curYear, 1, MaxYear);
    }

    private static long AtLeastZero(List<string> r, string what, long value)
    {
        if (value >= 0)
        {
            return value;
        }

        r.Add($"{what} {value} is below zero; it is now 0");
        return 0;
    }

    private static long InRange(List<string> r, string what, long value, long min, long max)
    {
        var fixedValue = Math.Clamp(value, min, max);
        if (fixedValue != value)
        {
            r.Add($"{what} {value} is outside {min}..{max}; it is now {fixedValue}");
        }

        return fixedValue;
    }

    // A moment that has already happened cannot lie after now.
    private static long Stamp(List<string> r, string what, long value, long nowMs)
    {
        if (value > nowMs)
        {
            r.Add($"{what} {value} is after now; it is now {nowMs}");
            return nowMs;
        }

        return AtLeastZero(r, what, value);
    }

    private static string Capped(List<string> r, string what, string? text)
    {
        text ??= "";
        if (text.Length <= MaxTextLength)
        {
            return text;
        }

        r.Add($"{what} is {text.Length} characters long; it was cut to {MaxTextLength}");
        var cut = MaxTextLength;
        if (char.IsHighSurrogate(text[cut - 1]))
        {
            cut--;
        }

        return text[..cut];
    }

    private static float Finite(List<string> r, string what, float value)
    {
        if (float.IsFinite(value))
        {
            return value;
        }

        r.Add(what + " is not a finite number; it is now 0");
        return 0f;
    }
}
