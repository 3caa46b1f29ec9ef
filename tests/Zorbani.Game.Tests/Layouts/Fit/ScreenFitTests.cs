using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens;

namespace Zorbani.Game.Tests.Layouts.Fit;

/// <summary>Every text the screens show fits its label's box in both languages, on a player's run through them all.</summary>
public sealed class ScreenFitTests
{
    private const string NewPlayer = "a new player";
    private const string FarOn = "a far-on player";
    private const string FarOnSwitched = "a far-on player who changes the language in the settings";

    public static TheoryData<Language, string> Runs() => new()
    {
        { Language.Korean, NewPlayer },
        { Language.English, NewPlayer },
        { Language.Korean, FarOn },
        { Language.English, FarOn },
        { Language.English, FarOnSwitched },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void EveryTextOnEveryScreenFitsItsBox(Language language, string player)
    {
        var survey = ScreenTour.Take(language, player == NewPlayer ? null : FarOnPlayer(), switchedLive: player == FarOnSwitched);

        Assert.True(survey.Checked > 100, $"only {survey.Checked} texts were seen");
        Assert.True(survey.Misfits.Count == 0, $"{survey.Misfits.Count} texts leave their box:\n" + string.Join('\n', survey.Misfits));
    }

    /// <summary>
    /// The hundred buildings of the window tests, every kind among them, with what makes texts long: amounts in the
    /// trillions, a late day and year, both build slots busy (a construction as long as the longest step of the
    /// design, under five hours, and an upgrade in the second slot, rented for weeks), a research running for days, a
    /// building at its highest level.
    /// </summary>
    private static UserData FarOnPlayer()
    {
        Assert.True(SaveRecord.TryDecode(Repository.FixtureSave("hundred-buildings.json"), out var save, out var error), error);
        (save.jewel, save.coin, save.resource) = (987_654_321_987L, 9_876_543_210_987_654L, 123_456_789_012_345L);
        (save.curDay, save.curYear) = (300, 999);
        save.userName = "행성개척자조르바니123";

        const long Day = 86_400_000L;
        var first = save.buildingDatas.Single(b => b.uid == "fx008");
        (first.curLv, first.upgradingLv, first.upgradeFinishTime) = (0, 1, save.lastSavedTime + 15_999_000L);
        save.workingSlots[0].buildingUid = first.uid;
        var second = save.buildingDatas.Single(b => b.uid == "fx025");
        (second.upgradingLv, second.upgradeFinishTime) = (second.curLv + 1, save.lastSavedTime + 7_200_000L);
        (save.workingSlots[1].isOpen, save.workingSlots[1].buildingUid, save.workingSlots[1].expirationTime) = (true, second.uid, save.lastSavedTime + (29 * Day));
        var top = save.buildingDatas.Single(b => b.uid == "fx013");
        (top.curLv, top.upgradingLv) = (8, 8);
        var research = save.userResearchList[0];
        (research.upgradingLv, research.upgradeFinishTime) = (research.curLv + 1, save.lastSavedTime + (2 * Day));
        return save;
    }
}
