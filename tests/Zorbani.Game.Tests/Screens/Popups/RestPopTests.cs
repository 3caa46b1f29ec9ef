/*
 * Tests the popup that turns time away from the game into rewards. ShowPopup takes the seconds
 * away; the popup caps them, shows the applied and the full time, previews population, coins and
 * resources, and credits them through OnClickGet. The cap is 300 seconds plus 10 per research
 * level, and a rewarded advert adds 3600. Ten applied seconds make one game day.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Screens.Popups;

public sealed class RestPopTests
{
    private const string Body = "RestPop/Body/";

    /// <summary>
    /// 600 seconds against a cap of 300 fill the gauge to 300 / 600 = 0.5 and put the marker at
    /// half of its 370 range, x = 185. The advert lifts the cap to 300 + 3600 = 3900, so all 600
    /// seconds apply, the gauge fills, and the button goes because nothing is left to gain.
    /// </summary>
    [Fact]
    public void TenMinutesAwayAppliesHalfAndTheAdvertLiftsTheCapByAnHour()
    {
        using var t = GameFixture.Popups();
        var pop = RestPop.ShowPopup(600);
        // Kept to show that the marker moves along x only.
        var markerY = pop.restTimeTransform!.AnchoredPosition.Y;

        Assert.Equal("휴식적용시간\n5분", pop.restText!.Text);
        Assert.Equal("휴식한 시간\n10분", pop.restedText!.Text);
        Assert.Equal(0.5f, pop.gage!.FillAmount);
        Assert.Equal(185f, pop.restTimeTransform.AnchoredPosition.X, 3);
        Assert.True(pop.addBtnObj!.ActiveSelf);
        Assert.Equal(300, pop.GetCanRestTime());

        t.StepUntilShown(pop);
        t.Driver.Click(Body + "AdButton");

        Assert.True(pop.UseAd);
        Assert.Equal(3900, pop.GetCanRestTime());
        Assert.Equal("휴식적용시간\n10분", pop.restText.Text);
        Assert.Equal(1f, pop.gage.FillAmount);
        Assert.Equal(370f, pop.restTimeTransform.AnchoredPosition.X, 3);
        Assert.Equal(markerY, pop.restTimeTransform.AnchoredPosition.Y);
        Assert.False(pop.addBtnObj.ActiveSelf);
    }

    [Fact]
    public void AnAdvertClosedBeforeItsRewardChangesNothing()
    {
        var ads = new ScriptedAds();
        using var t = GameFixture.Popups(ads);
        // The video is loaded up front and Shows is 1 below, so the unchanged cap comes from the
        // missing reward and not from an advert that never opened.
        ads.Video.FinishLoad();
        var pop = RestPop.ShowPopup(600);
        t.StepUntilShown(pop);

        t.Driver.Click(Body + "AdButton");
        ads.Video.CloseEarly();
        t.StepFor(0.3f);

        Assert.Equal(1, ads.Video.Shows);
        Assert.False(pop.UseAd);
        Assert.Equal(300, pop.GetCanRestTime());
        Assert.Equal("휴식적용시간\n5분", pop.restText!.Text);
        Assert.True(pop.addBtnObj!.ActiveSelf);
    }

    /// <summary>
    /// Minutes are rounded, not cut: at level 3 the cap is 330 seconds, 5.5 minutes, shown as 6,
    /// and 400 seconds are 6.67, shown as 7. The advert is offered when the time away exceeds the
    /// cap, so 320 seconds at level 2 (cap 320) hide it.
    /// </summary>
    [Theory]
    [InlineData(300L, 0, "휴식적용시간\n5분", "휴식한 시간\n5분", false)]
    [InlineData(6_000_000L, 0, "휴식적용시간\n5분", "휴식한 시간\n100,000분", true)]
    [InlineData(400L, 3, "휴식적용시간\n6분", "휴식한 시간\n7분", true)]
    [InlineData(320L, 2, "휴식적용시간\n5분", "휴식한 시간\n5분", false)]
    public void TheCapTakesTheRestResearchAndTheMinutesAreRoundedWithSeparators(
        long away, int restLevel, string applied, string rested, bool adShown)
    {
        using var t = GameFixture.Popups();
        t.Research(ResearchID.REST_UP).curLv = restLevel;

        var pop = RestPop.ShowPopup(away);

        Assert.Equal(300 + (10 * restLevel), pop.GetCanRestTime());
        Assert.Equal(applied, pop.restText!.Text);
        Assert.Equal(rested, pop.restedText!.Text);
        Assert.Equal(adShown, pop.addBtnObj!.ActiveSelf);
    }

    [Fact]
    public void ASecondShowPopupReturnsTheOpenPopupWithItsTime()
    {
        using var t = GameFixture.Popups();
        var first = RestPop.ShowPopup(600);

        // The open popup is handed back as it stands, so these 5000 seconds are dropped.
        var second = RestPop.ShowPopup(5000);

        Assert.Same(first, second);
        Assert.Same(first, RestPop.Instance);
        Assert.Equal(TimeSpan.FromSeconds(600), second.RestedSpan);
        Assert.Equal("휴식한 시간\n10분", second.restedText!.Text);
    }

    [Fact]
    public void ThePreviewCountsOnlyStartedBuildingsForTheDaysOfTheAppliedTime()
    {
        using var t = GameFixture.Popups();
        t.AddBuilding(BuildingID.VILLAGE, 1);
        t.AddUnstartedBuilding(BuildingID.MINE);

        // 300 applied seconds are 30 days: level 1 grows 5 a day up to 100 and makes 20 coins and 10 resources a day.
        var pop = RestPop.ShowPopup(600);

        // Growth would be 5 * 30 = 150 but stops at 100; coins are 20 * 30 and resources 10 * 30.
        // The unstarted mine adds nothing.
        Assert.Equal((100L, 600L, 300L), (pop.PopGrowth, pop.ProdCoin, pop.ProdRes));
        Assert.Equal(("+100", "+600", "+300"), (pop.popText!.Text, pop.coinText!.Text, pop.resText!.Text));
    }

    // Ten minutes away, 300 applied seconds (30 days). The construction ends, relative to the return: long before
    // the absence (collected then), during it, after the claim, or while the popup is open (30 s in, claimed at 60 s).
    // Level 0 makes 10 coins and 5 resources a day and houses nobody; level 1 grows 5 a day up to 100 and doubles both.
    [Theory]
    [InlineData("before", 0L, 100L, 600L, 300L)]
    [InlineData("during", -120L, 100L, 600L, 300L)]
    [InlineData("during, at the return", 0L, 100L, 600L, 300L)]
    [InlineData("after", 120L, 0L, 300L, 150L)]
    [InlineData("while the popup is open", 30L, 100L, 600L, 300L)]
    public void ThePreviewIsWhatTheClaimCreditsWithTheConstructionsThatEnded(
        string ends, long endsAfterReturnSec, long growth, long coin, long res)
    {
        using var t = GameFixture.Popups();
        var now = t.Clock.UnixMilliseconds;
        var building = ends == "before" ? t.AddBuilding(BuildingID.VILLAGE, 1) : Constructing(t, now + (endsAfterReturnSec * 1000));
        var before = (building.curPopulation, t.User.coin, t.User.resource);

        var pop = RestPop.ShowPopup(600);
        t.StepUntilShown(pop);
        if (ends == "while the popup is open")
        {
            // Still level 0 on opening: 30 days at 10 coins and 5 resources. The clock then passes
            // the finish time, and the step lets the popup renew its preview.
            Assert.Equal((0L, 300L, 150L), (pop.PopGrowth, pop.ProdCoin, pop.ProdRes));
            t.Clock.AdvanceSeconds(60);
            t.Step();
        }

        var preview = (pop.PopGrowth, pop.ProdCoin, pop.ProdRes);
        pop.OnClickGet();
        var credited = (building.curPopulation - before.curPopulation, t.User.coin - before.coin, t.User.resource - before.resource);

        // A construction that ended by the claim counts at level 1 for all 30 days and is not
        // split at its end: "during" expects 600 coins just as "before" does, while "after" stays
        // at level 0 with 300.
        Assert.Equal((growth, coin, res), preview);
        Assert.Equal(preview, credited);
        Assert.Equal("+" + StringUtil.FormatNumber(growth), pop.popText!.Text);
    }

    [Fact]
    public void ClaimCreditsTheAppliedTimeOnceAndTheOwnerCallbackRunsAfterTheHide()
    {
        using var t = GameFixture.Popups();
        t.AddBuilding(BuildingID.VILLAGE, 1);
        var coin = t.User.coin;
        var pop = RestPop.ShowPopup(600);
        var hidden = new List<bool>();
        // Records whether the popup's object is still active when the callback runs; the single
        // false below shows that it runs once, after the hide.
        pop.SetOnCompleteHide(() => hidden.Add(pop.SceneObject.ActiveSelf));
        t.StepUntilShown(pop);

        t.Driver.Click(Body + "GetButton");
        Assert.Equal(31L, t.User.curDay);
        // Day 1 plus 30 applied days is 31; this second claim comes while the popup is still
        // hiding and must not add another 30.
        pop.OnClickGet();

        Assert.Equal(31L, t.User.curDay);
        Assert.Equal(coin + 600, t.User.coin);
        Assert.Equal(100L, t.User.buildingDatas[0].curPopulation);
        Assert.Empty(hidden);

        t.StepFor(0.15f);

        Assert.Equal([false], hidden);
        Assert.True(pop.SceneObject.IsDestroyed);
        Assert.Null(RestPop.Instance);
        Assert.Equal(31L, t.User.curDay);
    }

    /// <summary>
    /// The back key still runs the owner's callback, but the day and accTime stay as they were.
    /// </summary>
    [Fact]
    public void ClosingWithoutTheClaimCreditsNothing()
    {
        using var t = GameFixture.Popups();
        var pop = RestPop.ShowPopup(600);
        var closed = 0;
        pop.SetOnCompleteHide(() => closed++);
        t.StepUntilShown(pop);

        t.Driver.PressBackKey();
        t.StepFor(0.15f);

        Assert.Equal(1, closed);
        Assert.Equal(1L, t.User.curDay);
        Assert.Equal(0f, t.User.accTime);
        Assert.Null(RestPop.Instance);
    }

    /// <summary>
    /// Gives a level 0 village being raised to level 1; the finish time is in Unix milliseconds and
    /// may already lie in the past.
    /// </summary>
    private static BuildingData Constructing(GameFixture t, long endsAtMs)
    {
        var data = t.AddUnstartedBuilding(BuildingID.VILLAGE);
        data.upgradingLv = 1;
        data.upgradeFinishTime = endsAtMs;
        return data;
    }
}
