/*
 * Saves a game with a finished building, one under construction and a running research, then
 * checks the record twice: as JSON text, and by loading it into a second game. The text is kept
 * before reopening, so that it can be compared with a fresh encoding of the loaded user.
 */
using System.Text.Json;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows;

public sealed class SaveRecordFlowTests
{
    /// <summary>
    /// Order counts here: the test compares this list with the record's keys as a sequence, so
    /// adding, removing or moving a saved field means editing it too.
    /// </summary>
    private static readonly string[] TopLevelKeys =
    [
        "jewel", "coin", "resource", "accTime", "curDay", "curYear", "createdTime", "totalAccelTime", "lastSavedTime",
        "lastCloudSavedTime", "sid", "userName", "curPlantID", "buildingConstructDatas", "buildingDatas", "planetDatas",
        "workingSlots", "uMissionList", "userGuideMissionList", "userResearchList",
    ];

    [Fact]
    public void TheSaveRecordIsPlainJsonAndReloadsToAnEqualStateWithTheBuildingsInPlace()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        game.ConstructAndFinish(BuildingID.COMMAND_CENTER, turnDegrees: 33f);
        game.Construct(BuildingID.IMMIGRATION, turnDegrees: -71f);
        game.Game.RequestStartReseach(game.Research(ResearchID.RES_UP));
        game.Wait(12.5);
        game.PauseAndClose();
        var text = game.SavedRecord;

        using (var doc = JsonDocument.Parse(text))
        {
            Assert.Equal(TopLevelKeys, doc.RootElement.EnumerateObject().Select(p => p.Name));
            Assert.Equal(2, doc.RootElement.GetProperty("buildingDatas").GetArrayLength());
            Assert.Equal(36, doc.RootElement.GetProperty("buildingDatas")[0].GetProperty("uid").GetString()!.Length);
        }

        game = world.Open().Launch();

        // Compared before StartGame, while the user is still just as loaded; play would move times
        // and counters on.
        Assert.Equal(text, SaveRecord.Encode(game.User));
        game.StartGame();
        foreach (var data in game.User.buildingDatas)
        {
            var building = game.ObjectOf(data);
            Assert.Same(game.Planet.PlanetBody, building.Transform.Parent);
            Assert.Equal(data.localPosition, building.Transform.LocalPosition);
        }
    }
}
