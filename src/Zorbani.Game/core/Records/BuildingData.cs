using System.Numerics;
using Zorbani.Game.Core.Design;
using Zorbani.Game.World;

namespace Zorbani.Game.Core.Records;

/// <summary>
/// One placed building. Level 0 is the building under construction; a step from curLv to upgradingLv runs on a
/// timer, a finished construction completes by itself and a finished upgrade waits for the player.
/// </summary>
public sealed partial class BuildingData
{
    public string uid = "";
    public BuildingID id;
    public int curLv;
    public long curPopulation;
    public int upgradingLv;
    public long upgradeFinishTime;
    public float populationAccTime;
    public PlanetID planetId;
    public Vector3 localPosition;
    public Vector3 localEulerAngles;
    public bool useAccelAd;
    public bool isUpgradeDone;
    public BuildingMetaData? metaData;
    public List<BuildingUpgradeMetaData> upgradeMetaDatas = [];
    public BuildingUpgradeMetaData? constructMetaData;
    public BuildingUpgradeMetaData? curMetaData;

    public BuildingMetaData? MetaData => metaData;

    public BuildingUpgradeMetaData? ConstructMetaData => constructMetaData;

    public BuildingUpgradeMetaData? CurUpgradeMetaData => curMetaData;

    public long UpgradeFinishTime => upgradeFinishTime;

    public bool IsUpgrading => curLv > 0 && curLv < upgradingLv;

    public bool IsConstructing => curLv == 0 && upgradingLv > 0;

    public void UpdateMetaData()
    {
        var spec = DataManager.Instance?.SpecData;
        metaData = spec?.GetBuildingMetaData(id);
        upgradeMetaDatas = spec?.GetBuildingUpgradeMetaDatas(id) ?? [];
        constructMetaData = SpecData.GetLevel(upgradeMetaDatas, 0);
        curMetaData = SpecData.GetLevel(upgradeMetaDatas, curLv);
    }

    /// <summary>Starts the step towards <paramref name="level"/>; it lasts the time of the row the building stands on.</summary>
    public void SetUpgradeLevel(int level)
    {
        upgradingLv = level;
        upgradeFinishTime = NetworkManager.NowMilliseconds + ((curMetaData?.time ?? 0) * 1000);
    }

    public long GetUpgradeDuration(int level) => SpecData.GetLevel(upgradeMetaDatas, level)?.time ?? 0;

    /// <summary>Timer check: 1 when the running step has just run out (a construction is collected at once).</summary>
    public int UpdateState()
    {
        if (upgradingLv == 0 || curLv >= upgradingLv || isUpgradeDone)
        {
            return 0;
        }

        if (NetworkManager.NowMilliseconds < upgradeFinishTime)
        {
            return 0;
        }

        isUpgradeDone = true;
        if (upgradingLv == 1)
        {
            FinishUpgrade();
            ThemeManager.Instance?.ShowDoneEffect(this);
        }

        return 1;
    }

    /// <summary>Collects a finished step; false when none is done.</summary>
    public bool FinishUpgrade()
    {
        if (!isUpgradeDone)
        {
            return false;
        }

        curLv = upgradingLv;
        isUpgradeDone = false;
        curMetaData = SpecData.GetLevel(upgradeMetaDatas, curLv);
        useAccelAd = false;
        return true;
    }
}
