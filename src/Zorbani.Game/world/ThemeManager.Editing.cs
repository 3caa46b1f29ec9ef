using Zorbani.Game.Core;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.World;

// Placement: a building being placed or moved is a child of the planet's root, held at the anchor, so that
// turning the body slides the ground under it; on confirmation it goes onto the body keeping its world pose.
public sealed partial class ThemeManager
{
    /// <summary>Creates a new building of the kind and holds it at the construction anchor.</summary>
    public void ReadyToConstruct(BuildingConstructData data)
    {
        if (planet is null || data is null || ResourceManager.LoadBuilding(data.id, planet.Transform) is not { } building)
        {
            return;
        }

        editing = building;
        HoldAtAnchor(building);
        building.StartEditForConstruction(data);
        isConstructing = true;
        TurnToFreeSpot(building, planet.AnchorDirection);
    }

    /// <summary>Fixes the new building onto the body where it stands; its record is made by the caller.</summary>
    public void FinishConstruct()
    {
        if (editing is null || planet?.PlanetBody is not { } body)
        {
            return;
        }

        editing.Transform.SetParent(body, keepWorldPose: true);
        editing.FinishEditing();
        planet.AddBuilding(editing);
        BringIntoView(editing);
        editing = null;
        isConstructing = false;
    }

    /// <summary>Throws a new building away, or puts a moved one back at its saved pose.</summary>
    public void CancelEditing()
    {
        if (editing is not null)
        {
            if (isConstructing)
            {
                editing.SceneObject.Destroy();
            }
            else if (planet?.PlanetBody is { } body)
            {
                editing.Transform.SetParent(body, keepWorldPose: true);
                editing.FinishEditing();
                if (editing.Data is { } data)
                {
                    editing.Transform.LocalPosition = data.localPosition;
                    editing.Transform.LocalEulerAngles = data.localEulerAngles;
                }

                BringIntoView(editing);
            }
        }

        editing = null;
        isConstructing = false;
    }

    /// <summary>Lifts a building standing on the planet to the construction anchor.</summary>
    public void ReadyToEditing(Building building)
    {
        if (planet is null || building is null)
        {
            return;
        }

        // The ground it stood on comes under the anchor, so it is lifted in place unless that spot overlaps.
        editing = building;
        var from = building.Transform.Position - planet.Transform.Position;
        building.Transform.SetParent(planet.Transform, keepWorldPose: true);
        HoldAtAnchor(building);
        building.StartEditing();
        TurnToFreeSpot(building, from);
    }

    /// <summary>Fixes a moved building onto the body and saves its new pose.</summary>
    public void FinishEditing()
    {
        if (editing is null || planet?.PlanetBody is not { } body)
        {
            return;
        }

        editing.Transform.SetParent(body, keepWorldPose: true);
        editing.FinishEditing();
        if (editing.Data is { } data)
        {
            data.localPosition = editing.Transform.LocalPosition;
            data.localEulerAngles = editing.Transform.LocalEulerAngles;
        }

        DataManager.Instance?.SaveUserData(true);
        BringIntoView(editing);
        editing = null;
    }
}
