/*
 * Checks the planet profile in the HUD: name, calendar, population counter with its gauge, rank,
 * and its fade during edit mode. Most tests change the user's data or report a score, step the
 * game and compare the texts and fill amounts with values worked out from the same data. The
 * counter trails the real population, so the number of steps decides which value is expected.
 */
using Zorbani.Engine.UI;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Tests.Support;
using static Zorbani.Game.Tests.Screens.Hud.HudScreen;

namespace Zorbani.Game.Tests.Screens.Hud;

public sealed class ProfileTests
{
    [Fact]
    public void TheProfileShowsThePlanetItsCalendarAndAPopulationCounterThatOnlyRises()
    {
        using var world = new FlowWorld();
        var game = world.OpenWithBuildings();
        game.Step();
        var user = game.User;
        var ui = game.Hud.planetProfileUI;

        Assert.Equal(user.PlantData!.MetaData!.name_kr, game.Driver.Text(Profile + "PlanetName"));
        Assert.Equal(user.curDay + "/365일", game.Driver.Text(Profile + "DayText"));
        Assert.Equal(user.curYear + "년", game.Driver.Text(Profile + "YearText"));
        Assert.Equal(user.DayProgress, ui.dayProgressImage.FillAmount, 3);
        Assert.Equal(user.YearProgress, ui.yearProgressImage.FillAmount, 3);
        Assert.Equal(user.Population.ToString("n0", System.Globalization.CultureInfo.InvariantCulture), game.Driver.Text(Profile + "PopulationText"));
        // The cast comes before the division; dividing whole numbers would give 0 for any
        // population below the maximum.
        Assert.Equal((float)user.Population / user.PopulationMax, ui.popGage.FillAmount, 3);

        // 3,000 more people: the counter climbs by a thirtieth of the gap a frame, with thousands separators.
        var start = ui.curPop;
        // A level above 0 picks a building that already stands, so its people belong to the
        // population shown.
        var grown = user.buildingDatas.Find(b => b.curLv > 0)!;
        grown.curPopulation += 3_000;
        game.Step();
        // The gap is 3,000, and 3,000 / 30 = 100 people after one frame.
        Assert.Equal(start + 100, ui.curPop);
        Assert.Equal((start + 100).ToString("n0", System.Globalization.CultureInfo.InvariantCulture), game.Driver.Text(Profile + "PopulationText"));
        // After enough frames the counter must land exactly on the population, with no remainder
        // from the ever smaller steps.
        game.Step(300);
        Assert.Equal(user.Population, ui.curPop);

        // People leaving do not turn the counter down; the gauge never passes full.
        grown.curPopulation -= 3_000;
        game.Step();
        // The population is back at its starting value, yet the counter holds the peak of start +
        // 3,000.
        Assert.Equal(start + 3_000, ui.curPop);
        Assert.InRange(ui.popGage.FillAmount, 0f, 1f);
    }

    [Fact]
    public void APlanetWithoutBuildingsHasAnEmptyPopulationGaugeAndNoRankUntilAScoreIsReported()
    {
        using var world = new FlowWorld();
        var game = world.OpenInMainScene();
        game.Step();

        Assert.Equal(0, game.User.PopulationMax);
        // With a maximum of 0 the fill would be 0 / 0, which is NaN for floats; the gauge must
        // read empty instead.
        Assert.Equal(0f, game.Hud.planetProfileUI.popGage.FillAmount);
        Assert.Equal("0", game.Driver.Text(Profile + "PopulationText"));
        Assert.Equal("", game.Driver.Text(Profile + "RankingButton/RankingText"));

        GameSocialManager.Instance!.ReportScore(1_234);
        game.Step(2);

        Assert.Equal("1위", game.Driver.Text(Profile + "RankingButton/RankingText"));
    }

    [Fact]
    public void HoldingABuildingFadesTheProfileAndTheCurrencyBarToAFifthAndBack()
    {
        using var world = new FlowWorld();
        var game = world.OpenInMainScene();
        // Reads the panel's own alpha group, the one the edit mode fade drives.
        float Alpha(string path) => game.Driver.Get(path).GetComponent<AlphaGroup>()!.Alpha;

        Assert.True(game.Game.SetConstruction(game.Kind(BuildingID.COMMAND_CENTER)));
        game.WaitOutFades();
        Assert.Equal(0.2f, Alpha("MainUI/Profile"), 4);
        Assert.Equal(0.2f, Alpha("MainUI/Currency"), 4);
        // Faded to a fifth, the profile still stays active.
        Assert.True(game.Driver.IsShown("MainUI/Profile"));

        game.Driver.Click(EditBar + "CancelButton");
        game.WaitOutFades();
        Assert.Equal(1f, Alpha("MainUI/Profile"), 4);
        Assert.Equal(1f, Alpha("MainUI/Currency"), 4);
    }
}
