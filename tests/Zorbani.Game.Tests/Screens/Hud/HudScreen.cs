using System.Numerics;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Tests.Support;
using Zorbani.Game.World;

namespace Zorbani.Game.Tests.Screens.Hud;

/// <summary>The HUD's own paths and what a player does to them: tapping buildings, waiting out fades.</summary>
internal static class HudScreen
{
    public const string Selector = "MainUI/Selector/Body/";
    public const string EditBar = "MainUI/EditMode/";
    public const string Currency = "MainUI/Currency/";
    public const string Profile = "MainUI/Profile/";

    /// <summary>A game in the main scene with the dozen buildings of the window tests' fixture.</summary>
    public static GameFixture OpenWithBuildings(this FlowWorld world) =>
        world.OpenInMainScene(Repository.FixtureSave("dozen-buildings.json"));

    /// <summary>A building that a tap at its screen point picks: no HUD element over it, nearest to the camera along the ray.</summary>
    public static Building TappableBuilding(this GameFixture game)
    {
        foreach (var building in game.Planet.Buildings)
        {
            var spot = game.ScreenPointOf(building);
            var ray = Camera.FindMain(game.Host)!.ScreenPointToRay(spot);
            if (game.Host.EventSystem.Raycast(spot) is null && game.Host.Physics.Raycast(ray, out var hit) && hit.Collider.SceneObject == building.SceneObject)
            {
                return building;
            }
        }

        throw new InvalidOperationException("No building can be tapped from the camera.");
    }

    public static Vector2 ScreenPointOf(this GameFixture game, Building building)
    {
        var p = Camera.FindMain(game.Host)!.WorldToScreenPoint(building.Transform.TransformPoint(new Vector3(0f, 0.2f, 0f)));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A finger's tap on the building: down and up a frame apart, as the touch handling reads it.</summary>
    public static BuildingData TapBuilding(this GameFixture game, Building building)
    {
        game.Driver.PressAt(game.ScreenPointOf(building));
        game.Driver.Release();
        return building.Data!;
    }

    /// <summary>Steps past every HUD fade (the longest is 0.3 s).</summary>
    public static void WaitOutFades(this GameFixture game) => game.Driver.StepFor(0.35f);

    public static Quaternion PlanetTurn(this GameFixture game) => game.Planet.Transform.Rotation;
}
