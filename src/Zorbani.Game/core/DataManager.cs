using Zorbani.Engine.Logging;
using Zorbani.Engine.Tasks;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Core;

/// <summary>
/// Owns the design tables and the player's state for the whole run: loads or creates the state once the clock is
/// synchronised, merges the design rows into it, saves it, and changes it through the operations of its partials.
/// </summary>
public sealed partial class DataManager : SceneSingleton<DataManager>
{
    public event Action<long, long>? JewelUpdated;

    public event Action<long, long>? CoinUpdated;

    public event Action<long, long>? ResourceUpdated;

    /// <summary>The design data asset, set in the scene configuration.</summary>
    public SpecData specData = new();
    private bool isDataLoaded;
    private UserData? userData;

    public bool IsDataLoaded => isDataLoaded;

    public SpecData SpecData => specData;

    /// <summary>The player's state; null until loaded.</summary>
    public UserData? UserData => userData;

    /// <summary>Installs a state read from the cloud save and saves it at once.</summary>
    public void SetUserData(UserData? data)
    {
        if (data is null)
        {
            return;
        }

        // A cloud save is outside input as much as the local one.
        foreach (var repair in SaveRepair.Repair(data, specData, NetworkManager.NowMilliseconds))
        {
            Log.Warning("Cloud save repair: " + repair);
        }

        userData = data;
        InitData();
        SaveUserData(true);
    }

    /// <summary>Writes the whole state under DATA_USER; stamps the save time when asked.</summary>
    public void SaveUserData(bool updateSaveTime)
    {
        if (userData is null)
        {
            return;
        }

        if (updateSaveTime)
        {
            userData.lastSavedTime = NetworkManager.NowMilliseconds;
        }

        PreferenceManager.SavePreferenceUtf8(Pref.DATA_USER, SaveRecord.EncodeUtf8(userData));
    }

    protected override void Start() => StartTask(LoadWhenClockIsReady());

    private static bool IsClockReady() => NetworkManager.Instance?.IsNetworkReady == true;

    private IEnumerator<Wait> LoadWhenClockIsReady()
    {
        yield return Wait.Until(IsClockReady);
        LoadData();
    }
}
