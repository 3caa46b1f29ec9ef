/*
 * Checks how elapsed seconds become calendar days and years, and the totals that the user data
 * derives from its buildings. The tests set the user's fields and research levels directly and
 * then call its methods, so no frame has to be stepped. The rows fix the units: ten seconds after
 * the speed factor make a day, and 365 days make a year.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Core;

public sealed class CalendarTests
{
    /// <summary>
    /// Day numbers wrap to 0, not 1: day 364 plus one day is day 0 of the next year, and day 360
    /// plus ten is 370 - 365 = 5. Negative and NaN seconds must leave all three fields as they
    /// were.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0f, 0, 0f, 0, 1, 1, 0f)]
    [InlineData(1, 1, 9.5f, 0, 1f, 1, 2, 1, 0.5f)]
    [InlineData(1, 1, 0f, 2, 5f, 1, 2, 1, 0f)] // SPEED_UP level 2 at 50 %: factor 2
    [InlineData(1, 1, 3f, 1, 6f, 1, 2, 1, 2f)] // factor 1.5: 3 + 9 = 12
    [InlineData(364, 1, 0f, 0, 10f, 1, 0, 2, 0f)]
    [InlineData(360, 1, 0f, 0, 100f, 10, 5, 2, 0f)]
    [InlineData(1, 1, 0f, 0, 10950f, 1095, 1, 4, 0f)] // three years at once
    [InlineData(5, 3, 4f, 0, -20f, 0, 5, 3, 4f)] // time never runs backwards
    [InlineData(5, 3, 4f, 0, float.NaN, 0, 5, 3, 4f)]
    public void AddTimeSecTurnsSecondsIntoDaysAndYears(
        long day, long year, float acc, int speedLv, float seconds, int days, long newDay, long newYear, float newAcc)
    {
        using var t = GameFixture.Rules();
        var user = t.User;
        (user.curDay, user.curYear, user.accTime) = (day, year, acc);
        t.Research(ResearchID.SPEED_UP).curLv = speedLv;

        Assert.Equal(days, user.AddTimeSec(seconds));

        Assert.Equal((newDay, newYear, newAcc), (user.curDay, user.curYear, user.accTime));
        var yearPass = t.Mission(MissionID.YEAR_PASS).curProgress;
        // The mission takes the number of the new year, not the count of years passed, and stays
        // at 0 while the year is unchanged, even in year 3.
        Assert.Equal(newYear != year ? newYear : 0, yearPass);
    }

    [Fact]
    public void ThePreviewCountsTheSameDaysAndChangesNothing()
    {
        using var t = GameFixture.Rules();
        var user = t.User;
        user.accTime = 7.3f;
        t.Research(ResearchID.SPEED_UP).curLv = 1;

        var preview = user.CalAddSec(13.7f);
        Assert.Equal((7.3f, 1L, 1L), (user.accTime, user.curDay, user.curYear));

        Assert.Equal(preview, user.AddTimeSec(13.7f));
        Assert.Equal(2, preview);
        // 7.3 + 1.5 × 13.7 = 27.85 gives two days and about 7.85 left over. The comparison is
        // exact, so the sum is built in float steps instead of being written as a literal.
        var expected = 7.3f;
        expected += 1.5f * 13.7f;
        Assert.Equal(expected % 10f, user.accTime);
    }

    [Fact]
    public void TotalDaysGrowsByOneAcrossTheYearEnd()
    {
        using var t = GameFixture.Rules();
        var user = t.User;
        user.curDay = 364;

        var totals = new List<long> { user.TotalDays };
        user.AddTimeSec(10f);
        totals.Add(user.TotalDays);
        user.AddTimeSec(10f);
        totals.Add(user.TotalDays);

        // The second total falls on day 0 of year 2: one full year of 365 days plus 0.
        Assert.Equal([364L, 365L, 366L], totals);
        Assert.Equal((1L, 2L), (user.curDay, user.curYear));
        Assert.Equal(1f / 365f, user.YearProgress);
    }

    [Fact]
    public void TotalsCountFinishedBuildingsButProductionIncludesConstructions()
    {
        using var t = GameFixture.Rules();
        t.AddBuilding(BuildingID.VILLAGE, 2, population: 150);
        t.AddBuilding(BuildingID.MINE, 1, population: 40);
        var building = t.AddBuilding(BuildingID.MALL, 0, population: 7);
        building.upgradingLv = 1;
        t.Research(ResearchID.COIN_UP).curLv = 5; // factor 1.5

        // 150 + 40 = 190 leaves out the 7 people of the unfinished mall, while the production sums
        // below have a term for each of the three buildings. COIN_UP scales coins to 90 but leaves
        // resources at 30.
        Assert.Equal(190, t.User.Population);
        Assert.Equal(300, t.User.PopulationMax);
        Assert.Equal((long)(1.5f * (30 + 20 + 10)), t.User.CoinPerDay);
        Assert.Equal(15 + 10 + 5, t.User.ResPerDay);
    }

    [Fact]
    public void ThePlanetEntryIsCachedOnlyOnceFound()
    {
        var user = new UserData { curPlantID = PlanetID.EARTH };

        // This failed lookup must not be remembered, or the entry added next would never be found.
        Assert.Null(user.PlantData);
        var earth = new PlanetData { id = PlanetID.EARTH };
        user.planetDatas.Add(earth);
        Assert.Same(earth, user.PlantData);

        user.planetDatas.Clear();
        Assert.Same(earth, user.PlantData);
    }
}
