/*
 * Drives the placing and moving of buildings through a running game, from the player's request to
 * the stored record. Each test opens a fresh FlowWorld, launches and starts the game, then takes a
 * building in hand with SetConstruction or RequestEditBuilding. Turning the planet shifts the
 * ground under the held building, and RequestFinishConstructEditing or CancelEditing ends the
 * edit. The checks compare the scene object, the user's record, the balances and the working slot,
 * to show which of them an outcome touches and which it leaves alone.
 */
using System.Numerics;
using System.Text.Json;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Flows;

public sealed class ConstructionFlowTests
{
    [Fact]
    public void ABuildingPlacedOnATurnedPlanetIsPaidStoredOnTheBodyAndCompletesByItself()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var kind = game.Kind(BuildingID.COMMAND_CENTER);
        var price = kind.ConstructMetaData!;

        Assert.True(game.Game.SetConstruction(kind));

        // Held at the anchor of the planet's root, nothing paid yet.
        var building = game.Theme.EditingBuilding!;
        Assert.True(game.Game.IsEditMode);
        Assert.Same(game.Planet.Transform, building.Transform.Parent);
        Assert.Equal(game.Planet.DefaultConstructPos, building.Transform.LocalPosition);
        Assert.Equal(1000, game.User.coin);

        game.Step(5);
        game.TurnPlanet(90f);
        // Measured before confirming, while the building still hangs on the planet's root: the
        // body turns beneath it there, so its point in body coordinates depends on the turn just
        // made.
        var spot = game.Planet.PlanetBody!.InverseTransformPoint(building.Transform.Position);
        game.Game.RequestFinishConstructEditing();
        game.Step();

        var data = Assert.Single(game.User.buildingDatas);
        var body = game.Planet.PlanetBody!;
        Assert.False(game.Game.IsEditMode);
        Assert.Same(body, building.Transform.Parent);
        Assert.Same(data, building.Data);
        Assert.Equal((1000 - price.price_coin, 1000 - price.price_resource), (game.User.coin, game.User.resource));
        Assert.Same(data, game.User.workingSlots[0].BuildingData);
        Assert.Equal(1, kind.buildCount);
        // Level 0 with 1 as the target is a building under construction; curLv stays 0 until the
        // work time is over.
        Assert.Equal((0, 1), (data.curLv, data.upgradingLv));

        // The stored pose is relative to the body: a quarter turn away from the anchor's own point, the ground that
        // was under the anchor (the body turns the new building into view afterwards).
        AssertNear(spot, data.localPosition);
        Assert.True(Vector3.Distance(data.localPosition, game.Planet.DefaultConstructPos) > 1f);
        // Reads the saved text too, so a pose kept in memory but not written would fail here.
        using (var saved = JsonDocument.Parse(game.SavedRecord))
        {
            var pos = saved.RootElement.GetProperty("buildingDatas")[0].GetProperty("localPosition");
            Assert.Equal(data.localPosition.Y, pos.GetProperty("y").GetSingle());
        }

        // Waits in two parts to pin the moment of completion: one short of the build time the
        // level is still 0, and the last unit raises it to 1 with no further request from the
        // player.
        game.Wait(price.time - 1);
        Assert.Equal(0, data.curLv);
        game.Wait(1);

        Assert.Equal(1, data.curLv);
        Assert.Equal(1, building.ConfettiCount());
        // The slot is released one step later than the level rises, so it is still taken here.
        Assert.False(game.User.workingSlots[0].IsEmpty);
        game.Step();
        Assert.True(game.User.workingSlots[0].IsEmpty);
    }

    [Theory]
    [InlineData(true, "코인이 부족합니다.")]
    [InlineData(false, "자원이 부족합니다.")]
    public void SpendingWhilePlacingCancelsThePlacementAtConfirmation(bool coins, string toast)
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var kind = game.Kind(BuildingID.COMMAND_CENTER);
        Assert.True(game.Game.SetConstruction(kind));
        var building = game.Theme.EditingBuilding!;

        // Spent elsewhere meanwhile: one short of the price in one currency.
        var price = kind.ConstructMetaData!;
        // Leaves the balance at exactly the price minus one: with 1000 coins and a price of 300,
        // 701 are spent and 299 remain. The other currency loses 0, so the toast can only come
        // from the short one.
        var coinSpent = coins ? game.User.coin - price.price_coin + 1 : 0;
        var resSpent = coins ? 0 : game.User.resource - price.price_resource + 1;
        game.Data.ChangeCoin(-coinSpent, false);
        game.Data.ChangeResource(-resSpent, false);

        game.Game.RequestFinishConstructEditing();
        game.Step();

        Assert.Empty(game.User.buildingDatas);
        Assert.True(building.SceneObject.IsDestroyed);
        Assert.Null(game.Theme.EditingBuilding);
        Assert.False(game.Game.IsEditMode);
        // Just the spending made above is missing, so the cancelled placement took no part of the
        // price.
        Assert.Equal((1000 - coinSpent, 1000 - resSpent), (game.User.coin, game.User.resource));
        Assert.True(game.User.workingSlots[0].IsEmpty);
        Assert.Equal(toast, ToastPop.Current?.messageText?.Text);
    }

    [Fact]
    public void ASecondConstructionWhileTheOnlySlotWorksIsRefusedWithTheSlotToast()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        // Leaves the building unfinished, which keeps the one open slot taken; the refusal below
        // therefore comes before edit mode is entered.
        game.Construct(BuildingID.COMMAND_CENTER);
        var coin = game.User.coin;

        Assert.False(game.Game.SetConstruction(game.Kind(BuildingID.SOLAR_POWER)));

        Assert.False(game.Game.IsEditMode);
        Assert.Null(game.Theme.EditingBuilding);
        Assert.Equal(coin, game.User.coin);
        Assert.Equal("건설 대열이 부족합니다.", ToastPop.Current?.messageText?.Text);
    }

    [Fact]
    public void MovingABuildingStoresItsNewPoseWithoutPayingOrTakingASlot()
    {
        using var world = new FlowWorld();
        var game = world.Open().Launch().StartGame();
        var first = game.ConstructAndFinish(BuildingID.IMMIGRATION);
        var second = game.ConstructAndFinish(BuildingID.IMMIGRATION, turnDegrees: 40f);
        // Fills the working slot with a running construction, so the move below would be refused
        // if it needed a slot.
        game.Construct(BuildingID.SOLAR_POWER);
        // Both positions would infer the same tuple name, so C# gives them none and they are read
        // as Item1 and Item2, while coin and resource keep theirs.
        var before = (first.localPosition, second.localPosition, game.User.coin, game.User.resource);

        game.Game.RequestEditBuilding(second);
        var moved = game.ObjectOf(second);
        Assert.True(game.Game.IsEditMode);
        Assert.Same(moved, game.Theme.EditingBuilding);
        game.TurnPlanet(-100f);
        var spot = game.Planet.PlanetBody!.InverseTransformPoint(moved.Transform.Position);
        // Moves the clock away from earlier saves, so lastSavedTime can match the present only if
        // the confirmation itself saved.
        game.Clock.AdvanceSeconds(1);
        game.Game.RequestFinishConstructEditing();

        Assert.False(game.Game.IsEditMode);
        Assert.Equal(before.Item1, first.localPosition);
        Assert.NotEqual(before.Item2, second.localPosition);
        AssertNear(spot, second.localPosition);
        Assert.Equal((before.coin, before.resource), (game.User.coin, game.User.resource));
        Assert.Equal(game.Clock.UnixMilliseconds, game.User.lastSavedTime);

        // A move that is cancelled puts the building back where its record says.
        game.Game.RequestEditBuilding(second);
        game.TurnPlanet(30f);
        game.Game.CancelEditing();
        Assert.False(game.Game.IsEditMode);
        Assert.Equal(second.localPosition, moved.Transform.LocalPosition);
    }

    /// <summary>
    /// Allows a thousandth of a unit, because the point passes through world and body coordinates
    /// and float rounding rules out exact equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
