namespace Zorbani.Game.Core.Records;

/// <summary>One construction slot: open for good, or closed and usable until its expiration time.</summary>
public sealed class UserWorkingSlot
{
    public int slotNum = 1;
    public bool isOpen;
    public string buildingUid = "";
    public long expirationTime;
    public BuildingData? buildingData;

    public BuildingData? BuildingData => buildingData;

    public bool IsEmpty => buildingData is null;

    /// <summary>Free, and open or closed with time left.</summary>
    public bool CanUse => buildingData is null && (isOpen || NetworkManager.NowMilliseconds < expirationTime);

    /// <summary>Takes the slot for <paramref name="data"/>; without a building the stored uid stays.</summary>
    public void SetBuildingData(BuildingData? data)
    {
        buildingData = data;
        if (data is not null)
        {
            buildingUid = data.uid;
        }
    }

    /// <summary>Frees the slot once its building has reached the level it worked towards.</summary>
    public void UpdateData()
    {
        if (buildingData is not null && buildingData.curLv == buildingData.upgradingLv)
        {
            buildingData = null;
            buildingUid = "";
        }
    }
}
