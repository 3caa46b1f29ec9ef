/*
 * Checks that claiming a mission or guide reward pays and writes the save record within the same
 * call, and that a spent or unusable claim pays nothing. Claim picks the call for the kind under
 * test, Saved decodes the record, and the test compares the decoded state with the live user.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Core;

// A claim pays currency: it is saved at once, so a kill right after it neither loses nor repeats it.
public sealed class ClaimTests
{
    [Theory]
    [InlineData("mission")]
    [InlineData("guide")]
    public void AClaimIsSavedAtOnceAndPaysOnlyOnce(string kind)
    {
        using var t = GameFixture.Rules();
        var claim = Claim(t, kind);

        claim();
        var saved = Saved(t);
        Assert.Equal((t.User.coin, t.User.resource, t.User.jewel), (saved.coin, saved.resource, saved.jewel));
        // The user starts with 1000 coins, so this proves a payment; the equality above would also
        // hold for a claim that saved without paying.
        Assert.True(t.User.coin > 1000);
        if (kind == "mission")
        {
            // The mission has two steps: the first claim moves it to seq 2 and the second marks it
            // done. Both must be paid before the repeated claims below can be expected to change
            // nothing.
            Assert.Equal(2, saved.uMissionList.Find(m => m.id == MissionID.BUY_COIN)!.seq);
            claim(); // the last step
            Assert.True(Saved(t).uMissionList.Find(m => m.id == MissionID.BUY_COIN)!.isDone);
        }
        else
        {
            Assert.True(saved.userGuideMissionList.Find(g => g.id == t.Guide(1).id)!.isDone);
        }

        var paid = (t.User.coin, t.User.resource, t.User.jewel);
        claim();
        claim();
        Assert.Equal(paid, (t.User.coin, t.User.resource, t.User.jewel));
    }

    [Fact]
    public void AGuideOrMissionWithoutItsRowOrTargetHasNoProgressAndPaysNothing()
    {
        using var t = GameFixture.Rules();
        var lost = new UserGuideMission { id = 999, curProgress = 5 };
        var empty = t.Guide(2);
        // Progress 1 over a target of 0 must read as 0, not as the infinity of a float division.
        empty.missionData!.target_count = 0;
        empty.curProgress = 1;
        var mission = t.Mission(MissionID.AD);
        mission.missionData = null;

        Assert.Equal((0, 0f), (lost.TotalCount, lost.MissionProgress));
        Assert.Equal(0f, empty.MissionProgress);
        Assert.Equal(0f, mission.MissionProgress);
        t.Game.FinishGuideMissionDone(lost);
        t.Game.FinishMissionDone(mission);
        Assert.Equal((1000L, 1000L, 0L), (t.User.coin, t.User.resource, t.User.jewel));
        // A refused claim does not save either: the record is still empty.
        Assert.Equal("", t.SavedRecord);
    }

    /// <summary>
    /// The mission or guide is looked up inside the lambda, so each call of the returned action
    /// works on the current entry.
    /// </summary>
    private static Action Claim(GameFixture t, string kind) => kind == "mission"
        ? () => t.Game.FinishMissionDone(t.Mission(MissionID.BUY_COIN))
        : () => t.Game.FinishGuideMissionDone(t.Guide(1));

    private static UserData Saved(GameFixture t)
    {
        Assert.True(SaveRecord.TryDecode(t.SavedRecord, out var data, out var error), error);
        return data;
    }
}
