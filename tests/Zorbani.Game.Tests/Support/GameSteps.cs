using System.Numerics;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.World;

namespace Zorbani.Game.Tests.Support;

/// <summary>What a player does in several flows, done the way the screens do it: through the game's requests.</summary>
internal static partial class GameSteps
{
    /// <summary>Turns the planet's body about the world x axis, as a vertical drag does.</summary>
    public static void TurnPlanet(this GameFixture game, float degrees)
    {
        var body = game.Planet.PlanetBody!;
        body.Rotate(Vector3.UnitX, degrees, relativeToSelf: false);
    }

    /// <summary>Turns the planet's body so that <paramref name="building"/>'s ground lies under the construction anchor.</summary>
    public static void BringUnderAnchor(this GameFixture game, Building building)
    {
        var body = game.Planet.PlanetBody!;
        var from = building.Transform.Position - game.Planet.Transform.Position;
        body.Rotation = Planet.FromTo(from, game.Planet.AnchorDirection) * body.Rotation;
    }

    /// <summary>Places a new building of <paramref name="id"/> at the anchor and confirms; its record exists afterwards.</summary>
    public static BuildingData Construct(this GameFixture game, BuildingID id, float turnDegrees = 0f)
    {
        Assert.True(game.Game.SetConstruction(game.Kind(id)));
        game.TurnPlanet(turnDegrees);
        game.Game.RequestFinishConstructEditing();
        game.Step();
        return game.User.buildingDatas[^1];
    }

    /// <summary>Constructs and lets the construction run out; the slot is free again afterwards.</summary>
    public static BuildingData ConstructAndFinish(this GameFixture game, BuildingID id, float turnDegrees = 0f)
    {
        var data = game.Construct(id, turnDegrees);
        game.Wait(data.ConstructMetaData!.time);
        game.Step();
        return data;
    }

    public static Building ObjectOf(this GameFixture game, BuildingData data) =>
        game.Planet.Buildings.Single(b => b.Data == data);

    public static int ConfettiCount(this Building building) =>
        building.Transform.Children.Count(c => c.SceneObject.Name == "FX_Confetti" && !c.SceneObject.IsDestroyed);

    /// <summary>The app goes to the background (the game saves), and is then closed there.</summary>
    public static void PauseAndClose(this GameFixture game) => game.Host.SetPaused(true);

    /// <summary>A record of <paramref name="id"/> already standing at <paramref name="lv"/>, added to the player's buildings.</summary>
    public static BuildingData AddStandingBuilding(this GameFixture game, BuildingID id, int lv)
    {
        var data = game.Data.CreateNewBuildingData(game.Kind(id));
        data.curLv = lv;
        data.upgradingLv = lv;
        data.UpdateMetaData();
        game.User.buildingDatas.Add(data);
        return data;
    }
}
