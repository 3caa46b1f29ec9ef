using System.Numerics;
using Zorbani.Engine.Physics;
using Zorbani.Engine.Rendering;
using Zorbani.Engine.Tasks;
using Zorbani.Game.Anim;
using Zorbani.Game.Core;
using Zorbani.Game.Screens;

namespace Zorbani.Game.World;

// Keeping the player's city in view: the planet's body turns (a short eased turn) to face the most buildings when the
// scene opens or the game resumes, to put the nearest free ground under a held building, and to bring a building
// that has just been placed or put back into the normal view. A finger on the planet ends a turn at once.
public sealed partial class ThemeManager
{
    private const float FacingSeconds = 0.8f;
    private const float PlacingSeconds = 0.3f;
    private const float SettlingSeconds = 0.8f;

    // A placed building settles this far above the point facing the camera: seen a little from the side, between the
    // top panels and an open tab panel when zoomed in.
    private const float SettledAboveDegrees = 8.5f;

    // What the zoomed-in view shows of the planet round its axis, in degrees (zoomed out, the city facing's own cap).
    private const float ZoomedInCapDegrees = 25f;

    // Turns smaller than this are not worth a movement.
    private const float MinTurnDegrees = 0.05f;

    private FrameTask? turning;

    /// <summary>Turns the side of the planet with the most buildings towards the camera, unless it faces it already.</summary>
    public void FaceCity()
    {
        if (planet is null || GameManager.Instance?.IsEditMode == true)
        {
            return;
        }

        var centre = planet.Transform.Position;
        var directions = new List<Vector3>(planet.Buildings.Count);
        foreach (var building in planet.Buildings)
        {
            if (!building.IsDestroyed)
            {
                directions.Add(building.Transform.Position - centre);
            }
        }

        var shown = TowardViewer();
        var cap = CameraManager.Instance?.IsZoomIn == true ? ZoomedInCapDegrees : CityFacing.CapDegrees;
        if (CityFacing.Best(directions, shown, cap) is { } best)
        {
            TurnBody(Planet.LevelTurn(best, shown, ViewerUp()), FacingSeconds);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            FaceCity();
        }
    }

    // The held building goes to the anchor, upright on the surface there; the root's spin is handed to the body first
    // so that the anchor is where the editing view looks.
    private void HoldAtAnchor(Building building)
    {
        StopTurning();
        planet!.SettleSpin();
        building.Transform.LocalPosition = planet.DefaultConstructPos;
        building.Transform.LocalRotation = planet.DefaultConstructRotation;
    }

    // Brings the nearest ground to `from` (a world direction) where the held building overlaps nothing under the anchor.
    private void TurnToFreeSpot(Building held, Vector3 from)
    {
        var centre = planet!.Transform.Position;
        var standing = new List<(Vector3, float)>(planet.Buildings.Count);
        foreach (var building in planet.Buildings)
        {
            if (building != held && !building.IsDestroyed)
            {
                standing.Add((building.Transform.Position - centre, FootprintRadius(building)));
            }
        }

        var spot = FreeSpot.Find(from, FootprintRadius(held), standing, planet.DefaultConstructPos.Length());
        TurnBody(Planet.FromTo(spot, planet.AnchorDirection), PlacingSeconds);
    }

    // Turns a building standing on the body into the normal view, a little above the point facing the camera.
    private void BringIntoView(Building building)
    {
        if (planet is null)
        {
            return;
        }

        var (sin, cos) = MathF.SinCos(SettledAboveDegrees * MathF.PI / 180f);
        var target = (TowardViewer() * cos) + (ViewerUp() * sin);
        TurnBody(Planet.LevelTurn(building.Transform.Position - planet.Transform.Position, target, ViewerUp()), SettlingSeconds);
    }

    private void TurnBody(Quaternion worldTurn, float seconds)
    {
        StopTurning();
        if (planet?.PlanetBody is not { } body || 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(worldTurn.W))) * 180f / MathF.PI < MinTurnDegrees)
        {
            return;
        }

        turning = StartTask(Turn(body, worldTurn, seconds));
    }

    private void StopTurning()
    {
        StopTask(turning);
        turning = null;
    }

    // Eases the body's rotation relative to the root, so the root's own spin goes on underneath.
    private IEnumerator<Wait> Turn(Engine.Core.Transform body, Quaternion worldTurn, float seconds)
    {
        var root = Quaternion.Normalize(planet!.Transform.Rotation);
        var from = body.LocalRotation;
        var to = Quaternion.Inverse(root) * worldTurn * root * from;
        var written = from;
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.DeltaTime)
        {
            if (!YieldsNothing(body, written))
            {
                yield break;
            }

            body.LocalRotation = Quaternion.Slerp(from, to, EasingObject.QuadEasingInOut(0f, 1f, elapsed, seconds, 0f, 0f));
            written = body.LocalRotation;
            yield return Wait.NextUpdate;
        }

        if (YieldsNothing(body, written))
        {
            body.LocalRotation = to;
        }
    }

    // A finger on the planet, or anyone else turning the body since the last step, ends the turn: they decide. So
    // does the selector, which stays where its building stood when it opened.
    private bool YieldsNothing(Engine.Core.Transform body, Quaternion written) =>
        planet!.CanRotate && body.LocalRotation == written && SelectorUI.Instance is not { IsShowing: true };

    // The side of the planet the normal view faces, and the view's up: the camera looks along its rig's z.
    private Vector3 TowardViewer() => -(Camera.FindMain(Host)?.Transform.Parent?.Forward ?? Vector3.UnitZ);

    private Vector3 ViewerUp() => Camera.FindMain(Host)?.Transform.Parent?.Up ?? Vector3.UnitY;

    private static float FootprintRadius(Building building) =>
        building.SceneObject.GetComponent<BoxCollider>() is { } box ? FreeSpot.Radius(box.Size.X, box.Size.Z) : 0f;
}
