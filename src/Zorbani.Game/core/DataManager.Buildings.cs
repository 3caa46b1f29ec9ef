using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.World;

namespace Zorbani.Game.Core;

// Constructions and upgrades against slots and prices, unlock conditions and the mission reward multiplier.
public sealed partial class DataManager
{
    /// <summary>Pays and starts the construction of the building being placed; the record takes its pose.</summary>
    public void ConstrcutBuiling(UserWorkingSlot? slot, Planet? planet, Building? building)
    {
        var kind = building?.ConstructData;
        if (userData is null || slot is null || planet is null || building is null || kind is null)
        {
            return;
        }

        var price = kind.ConstructMetaData;
        ChangeCoin(-(price?.price_coin ?? 0), false);
        ChangeResource(-(price?.price_resource ?? 0), false);

        var data = CreateNewBuildingData(kind);
        userData.buildingDatas.Add(data);
        building.SetData(data);
        data.planetId = planet.Data?.id ?? userData.curPlantID;
        data.localPosition = building.Transform.LocalPosition;
        data.localEulerAngles = building.Transform.LocalEulerAngles;
        data.SetUpgradeLevel(data.curLv + 1);
        slot.SetBuildingData(data);
        kind.AddBuildCount(1);
        SaveUserData(true);
    }

    /// <summary>Pays the step from the current level and starts it in <paramref name="slot"/>.</summary>
    public void UpgradeBuiling(UserWorkingSlot? slot, BuildingData? data)
    {
        if (userData is null || slot is null || data is null)
        {
            return;
        }

        var price = data.CurUpgradeMetaData;
        ChangeCoin(-(price?.price_coin ?? 0), false);
        ChangeResource(-(price?.price_resource ?? 0), false);
        slot.SetBuildingData(data);
        data.SetUpgradeLevel(data.curLv + 1);
        SaveUserData(true);
    }

    /// <summary>
    /// Whether an upgrade of <paramref name="data"/> may start: the building stands idle (built, no step running or
    /// waiting to be collected), below its kind's top level, the step from its level is described and unlocked, and
    /// the level it leads to has its row.
    /// </summary>
    public bool CanStartUpgrade(BuildingData? data) =>
        data is { curLv: > 0, CurUpgradeMetaData: { } row, MetaData: { } kind }
        && data.curLv == data.upgradingLv && !data.isUpgradeDone && data.curLv < kind.max_lv && !IsLocked(row)
        && SpecData.GetLevel(data.upgradeMetaDatas, data.curLv + 1) is not null;

    /// <summary>Whether the step described by <paramref name="data"/> is still locked; no row (no step) locks nothing.</summary>
    public bool IsLocked(BuildingUpgradeMetaData? data)
    {
        if (data is null)
        {
            return false;
        }

        if (userData is null)
        {
            return true;
        }

        switch (data.lock_type)
        {
            case LockType.NONE:
                return false;
            case LockType.BUILDING:
                foreach (var b in userData.buildingDatas)
                {
                    if ((int)b.id == data.lock_id && b.curLv >= data.lock_value)
                    {
                        return false;
                    }
                }

                return true;
            case LockType.POPULATION:
                return userData.Population < data.lock_value;
            default:
                return true;
        }
    }

    /// <summary>A fresh level-0 record of the kind with a new uid; not stored.</summary>
    public BuildingData CreateNewBuildingData(BuildingConstructData constructData)
    {
        var data = new BuildingData { id = constructData.id, uid = Guid.NewGuid().ToString() };
        data.UpdateMetaData();
        return data;
    }

    /// <summary>1 + effect_inc × level / 100 of the first AIRPORT; 1 without one.</summary>
    public float GetMissioNRewardBuff()
    {
        var airport = userData?.FindBuilding(BuildingID.AIRPORT);
        if (airport is null)
        {
            return 1f;
        }

        return 1f + ((airport.metaData?.effect_inc ?? 0) * airport.curLv / 100f);
    }
}
