/*
 * Checks the rules on building records: construction and upgrade timing, population growth and
 * daily production. The tests drive a record directly through SetUpgradeLevel, UpdateState,
 * FinishUpgrade and AddDays, with the fixture's clock moved by hand. UpdateState returns 1 at the
 * check that finds the work finished and 0 otherwise. A first construction then completes by
 * itself, while a later upgrade stays at its old level until FinishUpgrade is called.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Tests.Support;
using Zorbani.Game.World;

namespace Zorbani.Game.Tests.World;

public sealed class BuildingTests
{
    [Fact]
    public void AZeroTimeConstructionCompletesAtTheFirstCheckAndPlaysTheDoneEffectOnce()
    {
        var spec = SpecFixture.Create();
        // The time to go from level 0 to level 1 is read from the row of level 0, the level being
        // left.
        spec.GetBuildingUpgradeMetaData(BuildingID.VILLAGE, 0)!.time = 0;
        using var t = GameFixture.Rules(spec);
        var data = t.AddBuilding(BuildingID.VILLAGE, 0);
        var other = t.AddBuilding(BuildingID.VILLAGE, 1);
        // The objects must stand on the planet before the work ends, or there would be nothing to
        // carry the confetti. The second building shows that the effect stays with its own record.
        var (mine, theirs) = PlaceOnPlanet(t, data, other);

        data.SetUpgradeLevel(1);
        var first = data.UpdateState();
        var second = data.UpdateState();

        Assert.Equal((1, 0), (first, second));
        Assert.Equal((1, 1, false), (data.curLv, data.upgradingLv, data.isUpgradeDone));
        Assert.Same(t.Row(BuildingID.VILLAGE, 1), data.CurUpgradeMetaData);
        Assert.Equal((1, 0), (Confetti(mine), Confetti(theirs)));
    }

    [Fact]
    public void AnUpgradeIsDoneOnceAndWaitsForThePlayer()
    {
        using var t = GameFixture.Rules();
        var data = t.AddBuilding(BuildingID.MINE, 2);
        data.useAccelAd = true;

        data.SetUpgradeLevel(3);
        Assert.True(data.IsUpgrading);
        Assert.Equal(GameFixture.StartMs + 180_000, data.UpgradeFinishTime);
        Assert.False(data.FinishUpgrade());

        // The finish time is inclusive: one millisecond short of 180,000 gives 0, and the last
        // millisecond gives 1.
        t.Clock.AdvanceMs(179_999);
        Assert.Equal(0, data.UpdateState());
        t.Clock.AdvanceMs(1);
        Assert.Equal(1, data.UpdateState());
        Assert.Equal(0, data.UpdateState());
        // Being done does not raise the level: curLv stays 2 until FinishUpgrade, which also
        // clears the done flag and useAccelAd.
        Assert.Equal((2, true), (data.curLv, data.isUpgradeDone));

        Assert.True(data.FinishUpgrade());
        Assert.Equal((3, 3, false, false), (data.curLv, data.upgradingLv, data.isUpgradeDone, data.useAccelAd));
        Assert.Same(t.Row(BuildingID.MINE, 3), data.CurUpgradeMetaData);
        Assert.Equal(0, data.UpdateState());
    }

    [Fact]
    public void AnUpgradeThatRanOutWhileClosedIsFoundDoneAfterLoadingAndStillWaits()
    {
        string record;
        // The first game is disposed before the second one loads its record, so the encoded text
        // is all that carries the upgrade over.
        using (var before = GameFixture.Rules())
        {
            var data = before.AddBuilding(BuildingID.LAB, 1);
            data.SetUpgradeLevel(2);
            record = SaveRecord.Encode(before.User);
        }

        using var t = GameFixture.Rules(record: record);
        t.Clock.AdvanceMs(600_000);
        var lab = Assert.Single(t.User.buildingDatas);

        Assert.Equal(1, lab.UpdateState());
        Assert.Equal((1, 2, true), (lab.curLv, lab.upgradingLv, lab.isUpgradeDone));
    }

    /// <summary>
    /// Growth is days times 5, cut to the room left under 100: 98 has room for 2, and 0 gains 15 in
    /// 3 days. Above the capacity the growth is negative, so 120 gives -20.
    /// </summary>
    [Theory]
    [InlineData(98, 1, 2)]
    [InlineData(0, 3, 15)]
    [InlineData(100, 1, 0)]
    [InlineData(120, 1, -20)] // above the capacity it comes down to it
    public void PopulationGrowsUpToTheLevelsCapacity(long living, long days, long growth)
    {
        using var t = GameFixture.Rules();
        var data = t.AddBuilding(BuildingID.VILLAGE, 1, population: living); // 5 a day, capacity 100

        Assert.Equal(growth, data.CalPopGrowth(days));
        data.AddDays(days);
        Assert.Equal(living + growth, data.curPopulation);
    }

    [Fact]
    public void DaysCreditProductionScaledByResearchAndNoDaysCreditNothing()
    {
        using var t = GameFixture.Rules();
        var data = t.AddBuilding(BuildingID.MINE, 1); // 20 coins and 10 resources a day
        // The research raises coins but not resources: 3 days give 60 × 1.1 = 66 coins and a plain
        // 30 resources. One event reports the whole sum.
        t.Research(ResearchID.COIN_UP).curLv = 1;      // factor 1.1
        var events = new List<(long, long)>();
        t.Data.CoinUpdated += (o, n) => events.Add((o, n));

        data.AddDays(0);
        Assert.Empty(events);

        data.AddDays(3);
        Assert.Equal((long)(1.1f * 60f), data.CalProdCoin(3));
        Assert.Equal([(1000L, 1000L + 66)], events);
        Assert.Equal((1066, 1030, 15L), (t.User.coin, t.User.resource, data.curPopulation));
    }

    // The world puts one object per saved record on the planet once the data has loaded.
    private static (Building Mine, Building Theirs) PlaceOnPlanet(GameFixture t, BuildingData mine, BuildingData theirs)
    {
        // Both records need their planet before the theme loads, as the objects are made from the
        // records during the steps below.
        mine.planetId = theirs.planetId = PlanetID.EARTH;
        var theme = t.Host.CreateObject("Theme").AddComponent<ThemeManager>();
        t.Step(3);
        var objects = theme.Planet!.Buildings;
        Assert.Equal(2, objects.Count);
        return (objects.Single(b => b.Data == mine), objects.Single(b => b.Data == theirs));
    }

    private static int Confetti(Building building) =>
        building.Transform.Children.Count(c => c.SceneObject.Name.Contains("Confetti", StringComparison.Ordinal));
}
