using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Core.Records;

// The game calendar: real seconds, sped up by SPEED_UP, gather into days of BASE_DAY_DURATION_SEC and years of DAY_OF_YEAR.
public sealed partial class UserData
{
    public float DayProgress => accTime / Constant.Value.BASE_DAY_DURATION_SEC;

    public float YearProgress => curDay / Constant.Value.DAY_OF_YEAR;

    /// <summary>
    /// Whether the calendar stands on a day it can reach: year 1 runs from day 1 (a new player's), every later
    /// year from day 0 (day 364 plus one is day 0 of the next year), and no day passes 364.
    /// </summary>
    public bool IsReachableDay
    {
        get
        {
            var firstDay = curYear == 1 ? 1 : 0;
            return curYear >= 1 && curDay >= firstDay && curDay < Constant.Value.DAY_OF_YEAR;
        }
    }

    public long TotalDays => (long)((Constant.Value.DAY_OF_YEAR * (curYear - 1)) + curDay);

    /// <summary>Advances the calendar; returns the whole days added. A new year is reported once per call.</summary>
    public int AddTimeSec(float timeSec)
    {
        // The calendar only moves forward; a negative or non-finite amount would corrupt it.
        if (!(timeSec > 0f) || !float.IsFinite(timeSec))
        {
            return 0;
        }

        var day = Constant.Value.BASE_DAY_DURATION_SEC;
        accTime += GetResearchFactor(ResearchID.SPEED_UP) * timeSec;
        if (accTime < day)
        {
            return 0;
        }

        var days = (int)MathF.Floor(accTime / day);
        curDay += days;
        accTime %= day;

        var year = Constant.Value.DAY_OF_YEAR;
        if (curDay < year)
        {
            return days;
        }

        var years = (long)MathF.Floor(curDay / year);
        curDay = (long)(curDay % year);
        curYear += years;
        GameManager.Instance?.ReportYearUpgrade();
        return days;
    }

    /// <summary>The whole days <see cref="AddTimeSec"/> would add now; changes nothing.</summary>
    public int CalAddSec(float timeSec)
    {
        if (!(timeSec > 0f) || !float.IsFinite(timeSec))
        {
            return 0;
        }

        var s = accTime + (GetResearchFactor(ResearchID.SPEED_UP) * timeSec);
        var day = Constant.Value.BASE_DAY_DURATION_SEC;
        return s >= day ? (int)MathF.Floor(s / day) : 0;
    }
}
