/*
 * Checks the price, duration and life cycle of a research step. Levels, balances and buildings are
 * set straight on the fixture, and the results are read from the research's computed properties. A
 * step runs while upgradingLv is one above curLv; UpdateState marks it done once the clock reaches
 * the finish time, and Finish then raises curLv. The start itself is imitated by a helper at the
 * end of the class, so the time tests depend on the fixture's clock.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Core;

// The fixture's researches: 100 coins (REST_UP: 5 jewels) + 10 L², 60 s + 10 L² / bonus, up to level 5.
public sealed class ResearchTests
{
    /// <summary>
    /// The growing part is 10 * 0² = 0 at level 0, so the bonuses have nothing to divide and the 60
    /// s stay whole. REST_UP costs jewels only, hence the zero coin and resource prices.
    /// </summary>
    [Fact]
    public void AtLevelZeroPricesAndTimeAreTheInitialOnesWhateverTheBonuses()
    {
        using var t = GameFixture.Rules();
        t.Research(ResearchID.RESEARCH_UP).curLv = 4;
        t.AddBuilding(BuildingID.LAB, 5);
        var r = t.Research(ResearchID.REST_UP);

        Assert.Equal((0L, 0L, 5L, 60L), (r.CoinPrice, r.ResPrice, r.JewelPrice, r.Time));
    }

    /// <summary>
    /// The bonuses add up before dividing: one RESEARCH_UP level gives 0.5 and a LAB at level 2
    /// another 0.5, so 1 + 0.5 + 0.5 = 2 and 90 / 2 = 45 s. Multiplying them would give 2.25 and
    /// fail the fourth row. A labLv of -1 means no LAB at all.
    /// </summary>
    [Theory]
    [InlineData(3, 1, -1, 120)] // 60 + trunc(90 / 1.5)
    [InlineData(3, 0, 2, 120)]  // a LAB at level 2 with 25 % adds 0.5
    [InlineData(3, 0, 0, 150)]  // a LAB under construction adds nothing
    [InlineData(3, 1, 2, 105)]  // 60 + trunc(90 / 2)
    [InlineData(2, 0, -1, 100)]
    public void TheGrowingPartOfTheTimeIsDividedByTheBonuses(long level, long researchUpLv, int labLv, long seconds)
    {
        using var t = GameFixture.Rules();
        t.Research(ResearchID.RESEARCH_UP).curLv = researchUpLv;
        if (labLv >= 0)
        {
            t.AddBuilding(BuildingID.LAB, labLv);
        }

        var r = t.Research(ResearchID.COIN_UP);
        // Both levels are set together so that the research is idle at this level rather than in
        // the middle of a step.
        r.curLv = r.upgradingLv = level;

        Assert.Equal(seconds, r.Time);
        // The price uses the same square but ignores the bonuses: 100 + 10 * 9 = 190 at level 3.
        Assert.Equal(100 + (10 * level * level), r.CoinPrice);
    }

    /// <summary>
    /// At level 2 the price is 100 + 10 * 4 = 140, so 139 coins fail and exactly 140 pass. The last
    /// row also shows that an empty resource balance does not matter when the research has no
    /// resource price.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1000, 1000, 0, false, true)]
    [InlineData(0, 1, 1000, 1000, 0, false, false)] // a step runs
    [InlineData(0, 1, 1000, 1000, 0, true, false)]  // a finished step is not collected
    [InlineData(5, 5, 1000, 1000, 0, false, false)] // highest level
    [InlineData(2, 2, 139, 1000, 0, false, false)]  // 140 coins needed
    [InlineData(2, 2, 140, 0, 0, false, true)]
    public void CanUpgradeNeedsAnIdleResearchBelowItsTopAndTheBalance(
        long lv, long upgradingLv, long coin, long res, long jewel, bool done, bool expected)
    {
        using var t = GameFixture.Rules();
        (t.User.coin, t.User.resource, t.User.jewel) = (coin, res, jewel);
        var r = t.Research(ResearchID.SPEED_UP);
        (r.curLv, r.upgradingLv, r.isUpgradeDone) = (lv, upgradingLv, done);

        Assert.Equal(expected, r.CanUpgrade);
    }

    /// <summary>
    /// 5000 coins cannot make up for one missing resource when the price is 100 resources and no
    /// coins.
    /// </summary>
    [Theory]
    [InlineData(0, 99, false)]
    [InlineData(0, 100, true)]
    [InlineData(5000, 99, false)]
    public void AResearchWithoutACoinPriceIsJudgedOnItsOtherCurrency(long coin, long res, bool expected)
    {
        var spec = SpecFixture.Create();
        var row = spec.GetResearchData(ResearchID.RES_UP)!;
        (row.init_price_coin, row.init_price_res) = (0, 100);
        // The row is changed before the fixture is built on this spec, so the rules see the new
        // prices from the start.
        using var t = GameFixture.Rules(spec);
        (t.User.coin, t.User.resource) = (coin, res);

        Assert.Equal(expected, t.Research(ResearchID.RES_UP).CanUpgrade);
    }

    /// <summary>
    /// UpdateState returns 1 only on the call that finds the step done, and 0 afterwards. The first
    /// step lasts 60 s from level 0, the next 60 + 10 = 70 s from level 1, so the cached duration
    /// must be renewed for each step.
    /// </summary>
    [Fact]
    public void EachStepCachesItsOwnDurationAndIsCollectedOnlyWhenDone()
    {
        using var t = GameFixture.Rules();
        var r = t.Research(ResearchID.SPEED_UP);
        StartNextLevel(r);
        Assert.Equal(60, r.UpgradingDuration);
        Assert.False(r.Finish());

        t.Clock.AdvanceMs(60_000);
        Assert.Equal(1, r.UpdateState());
        Assert.Equal(0, r.UpdateState());
        Assert.False(r.CanUpgrade);
        Assert.True(r.Finish());
        Assert.Equal((1L, 1L, false), (r.curLv, r.upgradingLv, r.IsUpgradeDone));

        StartNextLevel(r);
        Assert.Equal(70, r.UpgradingDuration);
    }

    /// <summary>
    /// The record is encoded after the step was found done, but the done flag does not survive
    /// loading. UpdateState has to find it again from the finish time, which is why the new
    /// fixture's clock is advanced too.
    /// </summary>
    [Fact]
    public void AStepThatRanOutWhileClosedIsFoundDoneAgainAfterLoading()
    {
        string record;
        using (var before = GameFixture.Rules())
        {
            var r = before.Research(ResearchID.COIN_UP);
            StartNextLevel(r);
            before.Clock.AdvanceMs(60_000);
            r.UpdateState();
            record = SaveRecord.Encode(before.User);
        }

        using var t = GameFixture.Rules(record: record);
        t.Clock.AdvanceMs(60_000);
        var loaded = t.Research(ResearchID.COIN_UP);

        Assert.False(loaded.IsUpgradeDone);
        Assert.Equal(1, loaded.UpdateState());
        Assert.True(loaded.IsUpgradeDone);
    }

    // What the start request does: one level up, finishing after the step's time.
    private static void StartNextLevel(UserResearch r)
    {
        // Time follows curLv, which stays put until Finish, so raising upgradingLv first does not
        // lengthen the step. It is in seconds, the finish time in milliseconds.
        r.upgradingLv++;
        r.upgradeFinishTime = NetworkManager.NowMilliseconds + (r.Time * 1000);
    }
}
