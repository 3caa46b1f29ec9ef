using Zorbani.Engine.Tasks;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.World;

/// <summary>
/// The world of the main scene: shows the last planet at once, puts one building object on its body per saved
/// record once the state is loaded, and carries out placement (in <c>ThemeManager.Editing.cs</c>).
/// </summary>
public sealed partial class ThemeManager : SceneSingleton<ThemeManager>
{
    private Planet? planet;
    private Building? editing;
    private bool isConstructing;

    public Planet? Planet => planet;

    /// <summary>The building being placed or moved, if any.</summary>
    public Building? EditingBuilding => editing;

    /// <summary>The edited building is a new construction rather than a moved one.</summary>
    public bool IsConstructing => isConstructing;

    /// <summary>Plays the done effect on the building object of the record with <paramref name="data"/>'s uid.</summary>
    public void ShowDoneEffect(BuildingData data)
    {
        if (planet is null || data is null)
        {
            return;
        }

        foreach (var building in planet.Buildings)
        {
            if (building.Data is { } record && record.uid == data.uid)
            {
                building.ShowDoneEffect();
                return;
            }
        }
    }

    // The planet shows from the first frame, before the save is read; it gets its data at set-up.
    protected override void Awake()
    {
        base.Awake();
        planet = ResourceManager.LoadPlanet(LastPlanet(), Transform);
    }

    protected override void Start() => StartTask(SetUpWhenLoaded());

    private static PlanetID LastPlanet() => (PlanetID)PreferenceManager.LoadPreference(Pref.LAST_PLANET, (int)PlanetID.EARTH);

    private static bool IsDataLoaded() => DataManager.Instance?.IsDataLoaded == true;

    private IEnumerator<Wait> SetUpWhenLoaded()
    {
        yield return Wait.Until(IsDataLoaded);
        if (DataManager.Instance?.UserData is not { PlantData: { } current } user)
        {
            yield break;
        }

        if (LastPlanet() == current.id)
        {
            if (planet is not null)
            {
                planet.SetData(current);
                PlaceBuildings(user);
            }

            yield break;
        }

        // Another planet than the one shown: replace it at the end of the frame, once the old one is gone.
        PreferenceManager.SavePreference(Pref.LAST_PLANET, (int)current.id);
        planet?.SceneObject.Destroy();
        yield return Wait.EndOfFrame;
        planet = ResourceManager.LoadPlanet(current.id, Transform);
        if (planet is not null)
        {
            planet.SetData(current);
            PlaceBuildings(user);
        }
    }

    private void PlaceBuildings(UserData user)
    {
        if (planet?.PlanetBody is not { } body)
        {
            return;
        }

        var planetId = planet.Data?.id;
        var records = user.buildingDatas;
        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if (record.planetId != planetId || ResourceManager.LoadBuilding(record.id, body) is not { } building)
            {
                continue;
            }

            building.SetData(record);
            building.Transform.LocalPosition = record.localPosition;
            building.Transform.LocalEulerAngles = record.localEulerAngles;
            planet.AddBuilding(building);
        }

        FaceCity();
    }
}
