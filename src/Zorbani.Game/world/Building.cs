using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.World;

/// <summary>
/// The component on every building object (tagged "Building", with a trigger collider): the saved record it shows
/// or the kind being placed, the overlap marking and bobbing while edited, and the work effect while a
/// construction or upgrade runs. Overlaps are in <c>Building.Overlap.cs</c>.
/// </summary>
public sealed partial class Building : Component
{
    public const string BuildingTag = "Building";

    private const float BobSpeed = 0.1f;
    private const float BobHeight = 0.05f;

    /// <summary>The building's own visual body, which bobs while edited (not the planet's body).</summary>
    public Transform? planetBody;

    public SceneObject? editGuideOn;
    public SceneObject? editGuideOff;
    public SceneObject? upradingFxObj;

    private BuildingData? buildingData;
    private BuildingConstructData? constructData;
    private bool isEditMode;
    private bool canBuild = true;
    private Vector3 direction = Vector3.UnitY;

    public bool IsEditing
    {
        get => isEditMode;
        set => isEditMode = value;
    }

    /// <summary>The spot is free of other buildings; keeps its last value between edits.</summary>
    public bool CanBuild => canBuild;

    /// <summary>The saved record; null while a new building is still being placed.</summary>
    public BuildingData? Data => buildingData;

    /// <summary>The kind, for a building placed as a new construction.</summary>
    public BuildingConstructData? ConstructData => constructData;

    public void StartEditForConstruction(BuildingConstructData data)
    {
        isEditMode = true;
        constructData = data;
        RefreshGuides();
    }

    /// <summary>Edit mode on; the guides follow at the next contact or separation.</summary>
    public void StartEditing() => isEditMode = true;

    public void FinishEditing()
    {
        isEditMode = false;
        RefreshGuides();
    }

    public void SetData(BuildingData buildingData) => this.buildingData = buildingData;

    public void ShowDoneEffect() => ResourceManager.LoadFx(FX.Confetti, Transform);

    protected override void Update()
    {
        if (isEditMode)
        {
            Bob();
            return;
        }

        Settle();
        if (buildingData is { } data && upradingFxObj is { } fx)
        {
            fx.SetActive(data.IsConstructing || data.IsUpgrading);
        }
    }

    private void Bob()
    {
        if (planetBody is not { } body)
        {
            return;
        }

        body.LocalPosition += direction * (Time.DeltaTime * BobSpeed);
        var y = body.LocalPosition.Y;
        if (direction.Y > 0f && y >= BobHeight)
        {
            direction = -Vector3.UnitY;
        }

        if (direction.Y < 0f && y <= 0f)
        {
            direction = Vector3.UnitY;
        }
    }

    // A body left in the air when editing ended sinks back; one found below the ground snaps to it.
    private void Settle()
    {
        if (planetBody is not { } body)
        {
            return;
        }

        var y = body.LocalPosition.Y;
        if (y < 0f)
        {
            body.LocalPosition = Vector3.Zero;
        }
        else if (y > 0f)
        {
            body.LocalPosition -= Vector3.UnitY * (Time.DeltaTime * BobSpeed);
        }
    }

    private void RefreshGuides()
    {
        editGuideOn?.SetActive(isEditMode && canBuild);
        editGuideOff?.SetActive(isEditMode && !canBuild);
    }
}
