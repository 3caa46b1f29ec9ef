using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens;

namespace Zorbani.Game.Tests.Layouts.Fit;

/// <summary>Every text the screens show fits its label's box in both languages, on a player's run through them all.</summary>
public sealed class ScreenFitTests
{
    public static TheoryData<Language, string> Runs() => new()
    {
        { Language.Korean, "a new player" },
        { Language.English, "a new player" },
        { Language.Korean, "a far-on player" },
        { Language.English, "a far-on player" },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void EveryTextOnEveryScreenFitsItsBox(Language language, string player)
    {
        var survey = ScreenTour.Take(language, player == "a new player" ? null : FarOnPlayer());

        Assert.True(survey.Checked > 100, $"only {survey.Checked} texts were seen");
        Assert.True(survey.Misfits.Count == 0, $"{survey.Misfits.Count} texts leave their box:\n" + string.Join('\n', survey.Misfits));
    }

    /// <summary>
    /// The dozen buildings of the window tests with what makes texts long: amounts in the trillions, a late day and
    /// year, a long name, both build slots busy for days, a research running, a level still locked.
    /// </summary>
    private static UserData FarOnPlayer()
    {
        Assert.True(SaveRecord.TryDecode(Repository.FixtureSave("dozen-buildings.json"), out var save, out var error), error);
        (save.jewel, save.coin, save.resource) = (987_654_321_987L, 9_876_543_210_987_654L, 123_456_789_012_345L);
        (save.curDay, save.curYear) = (300, 999);
        save.userName = "행성개척자조르바니123";

        // The skyscraper's next level runs in the second slot as long as the longest step of the design (under five
        // hours), the slot rented for weeks; a research runs for days.
        const long Day = 86_400_000L;
        var tower = save.buildingDatas.Single(b => b.uid == "fx009");
        (tower.upgradingLv, tower.upgradeFinishTime) = (tower.curLv + 1, save.lastSavedTime + 15_999_000L);
        var slot = save.workingSlots[1];
        (slot.isOpen, slot.buildingUid, slot.expirationTime) = (true, tower.uid, save.lastSavedTime + (29 * Day));
        var research = save.userResearchList[0];
        (research.upgradingLv, research.upgradeFinishTime) = (research.curLv + 1, save.lastSavedTime + (2 * Day));
        return save;
    }
}
