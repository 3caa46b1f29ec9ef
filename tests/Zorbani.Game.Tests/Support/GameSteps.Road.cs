using System.Numerics;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Screens.Tabs;
using Zorbani.Game.Tests.Screens.Hud;
using Zorbani.Game.World;

namespace Zorbani.Game.Tests.Support;

// What a player does with the mouse on the main scene's screens: taps by path, drags on the planet.
internal static partial class GameSteps
{
    public const string TabBar = "MainUI/TabPanel/TabBar/";
    public const string ConstructPage = "MainUI/TabPanel/Page/Construct/";
    public const string Banner = "MainUI/GuideBanner/Card";

    private static readonly Vector2[] Directions = [Vector2.Zero, Vector2.UnitY, -Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX];

    /// <summary>The construction card of <paramref name="id"/> on a category page, as the pooled list shows it.</summary>
    public static BuildingItem Card(this GameFixture game, string page, BuildingID id)
    {
        var content = game.Driver.Get(ConstructPage + page + "Page/Scroll/Content");
        foreach (var child in content.Transform.Children)
        {
            if (child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<BuildingItem>() is { Index: >= 0 } item && item.Data?.id == id)
            {
                return item;
            }
        }

        throw new InvalidOperationException($"No card of {id} on the {page} page.");
    }

    /// <summary>A screen point on the planet with no HUD element over it, the nearest to the screen's centre.</summary>
    public static Vector2 PlanetPoint(this GameFixture game)
    {
        var camera = Camera.FindMain(game.Host)!;
        var screen = game.Hud.SceneObject.RectTransform!.GetScreenRect();
        var centre = screen.Center;
        for (var r = 0f; r < screen.Height / 2f; r += 12f)
        {
            foreach (var dir in Directions)
            {
                var p = centre + (dir * r);
                if (game.Host.EventSystem.Raycast(p) is null && game.Host.Physics.Raycast(camera.ScreenPointToRay(p), out var hit) &&
                    hit.Collider.SceneObject.Tag == TouchEventManager.PlanetTag)
                {
                    return p;
                }
            }
        }

        throw new InvalidOperationException("No part of the planet is clear of the HUD.");
    }

    /// <summary>A finger dragging the planet from a free point of it by a fifth of the screen, upwards unless told otherwise.</summary>
    public static void DragPlanet(this GameFixture game, float direction = 1f)
    {
        var from = game.PlanetPoint();
        game.Driver.Drag(from, from + new Vector2(0f, direction * game.Hud.SceneObject.RectTransform!.GetScreenRect().Height / 5f), 8);
        game.Driver.StepFor(0.5f);
    }

    /// <summary>Drags the planet downwards until a tap at <paramref name="building"/> would reach it past the HUD.</summary>
    public static void BringIntoReach(this GameFixture game, Building building)
    {
        for (var i = 0; i < 8; i++)
        {
            var spot = game.ScreenPointOf(building);
            var ray = Camera.FindMain(game.Host)!.ScreenPointToRay(spot);
            if (game.Host.EventSystem.Raycast(spot) is null && game.Host.Physics.Raycast(ray, out var hit) && hit.Collider.SceneObject == building.SceneObject)
            {
                return;
            }

            game.DragPlanet(-0.5f);
        }

        throw new InvalidOperationException("The building stays out of reach.");
    }

    public static bool Shown(this GameFixture game, string path) => game.Driver.IsShown(path);
}
