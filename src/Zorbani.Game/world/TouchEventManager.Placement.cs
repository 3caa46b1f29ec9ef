using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core;

namespace Zorbani.Game.World;

// While a building is held, the planet under it is what a drag moves: a touch on the held building grabs the planet,
// and a drag turns the body about axes at right angles to the anchor's normal, so the ground under the building
// follows the finger whichever way the drag goes (about the view's own axes it would only spin round the building).
public sealed partial class TouchEventManager
{
    // The held building stands in for the planet's body under it.
    private SceneObject? ThroughHeld(SceneObject? hit) =>
        hit is not null && ThemeManager.Instance is { EditingBuilding: { } held, Planet.PlanetBody: { } body } && hit == held.SceneObject
            ? body.SceneObject
            : hit;

    // The drag's Euler angles (about the view's x, then y) applied about the anchor's own right and up instead.
    private bool TurnUnderHeld(SceneObject body, Vector3 euler)
    {
        if (GameManager.Instance is not { IsEditMode: true } || ThemeManager.Instance is not { EditingBuilding: not null, Planet: { } planet }
            || Camera.FindMain(Host) is not { } camera)
        {
            return false;
        }

        var normal = planet.AnchorDirection;
        var right = Across(camera.Transform.Right, normal);
        var up = Across(camera.Transform.Up, normal);
        var turn = Quaternion.CreateFromAxisAngle(up, euler.Y * MathF.PI / 180f) * Quaternion.CreateFromAxisAngle(right, euler.X * MathF.PI / 180f);
        body.Transform.Rotation = turn * body.Transform.Rotation;
        return true;
    }

    // The part of an axis at right angles to the normal, as a unit vector.
    private static Vector3 Across(Vector3 axis, Vector3 normal)
    {
        var across = axis - (normal * Vector3.Dot(axis, normal));
        return across.LengthSquared() > 1e-8f ? Vector3.Normalize(across) : axis;
    }
}
