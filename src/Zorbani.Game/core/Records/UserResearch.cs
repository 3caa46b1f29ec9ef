using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Core.Records;

/// <summary>
/// One research of the player. Price and time grow with the square of the level reached; the growing part of the
/// time is divided by the RESEARCH_UP factor plus the LAB bonus. A finished level waits for the player.
/// </summary>
public sealed class UserResearch
{
    public ResearchID id;
    public long curLv;
    public long upgradingLv;
    public long upgradeFinishTime;
    public ResearchData? researchData;
    public long upgradingDuration;
    public bool isUpgradeDone;

    public ResearchData? ResearchData => researchData;

    public bool IsUpgrading => curLv < upgradingLv;

    public bool IsUpgradeDone => isUpgradeDone;

    public long CoinPrice => Price(researchData?.init_price_coin ?? 0);

    public long ResPrice => Price(researchData?.init_price_res ?? 0);

    public long JewelPrice => Price(researchData?.init_price_jewel ?? 0);

    /// <summary>Seconds of the step from curLv to curLv + 1, with the bonuses of this moment.</summary>
    public long Time
    {
        get
        {
            if (researchData is null)
            {
                return 0;
            }

            var user = DataManager.Instance?.UserData;
            var x = user?.GetResearchFactor(ResearchID.RESEARCH_UP) ?? 1f;
            var lab = user?.FindBuilding(BuildingID.LAB);
            if (lab is not null)
            {
                x += lab.curLv * (lab.metaData?.effect_inc ?? 0) / 100f;
            }

            float level = curLv;
            return researchData.init_time + (long)(researchData.inc_time * level * level / x);
        }
    }

    public bool CanUpgrade
    {
        get
        {
            var user = DataManager.Instance?.UserData;
            if (researchData is null || user is null || curLv >= researchData.max_lv || curLv != upgradingLv)
            {
                return false;
            }

            return (researchData.init_price_coin == 0 || user.coin >= CoinPrice)
                && (researchData.init_price_res == 0 || user.resource >= ResPrice)
                && (researchData.init_price_jewel == 0 || user.jewel >= JewelPrice);
        }
    }

    /// <summary>The duration of the running step, taken once per step.</summary>
    public long UpgradingDuration
    {
        get
        {
            if (upgradingDuration == 0)
            {
                upgradingDuration = Time;
            }

            return upgradingDuration;
        }
    }

    public void UpdateData() => researchData = DataManager.Instance?.SpecData.GetResearchData(id);

    /// <summary>Timer check: 1 when the running step has just run out.</summary>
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
        return 1;
    }

    /// <summary>Collects a finished step; false when none is done.</summary>
    public bool Finish()
    {
        if (!isUpgradeDone)
        {
            return false;
        }

        curLv = upgradingLv;
        isUpgradeDone = false;
        upgradingDuration = 0;
        UpdateData();
        return true;
    }

    private long Price(long initial)
    {
        float level = curLv;
        return initial + (long)((researchData?.inc_price ?? 0f) * level * level);
    }
}
