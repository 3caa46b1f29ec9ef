/*
 * Sums the player's buildings into population, capacity and daily income. The two population
 * totals count only buildings with curLv above 0, while the income totals take in level 0 too and
 * then apply a research factor. Apart from Population, the getters need curMetaData bound first,
 * since a null row adds nothing.
 */
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Core.Records;

// Totals of the main screen, recomputed on every read.
public sealed partial class UserData
{
    /// <summary>People living in finished buildings.</summary>
    public long Population
    {
        get
        {
            long sum = 0;
            foreach (var b in buildingDatas)
            {
                if (b.curLv > 0)
                {
                    sum += b.curPopulation;
                }
            }

            return sum;
        }
    }

    public long PopulationMax
    {
        get
        {
            long sum = 0;
            foreach (var b in buildingDatas)
            {
                if (b.curLv > 0 && b.curMetaData is not null)
                {
                    sum += b.curMetaData.population;
                }
            }

            return sum;
        }
    }

    /// <summary>Coins per game day; a building under construction counts with its level-0 row.</summary>
    public long CoinPerDay
    {
        get
        {
            long sum = 0;
            foreach (var b in buildingDatas)
            {
                sum += b.curMetaData?.coin_prod ?? 0;
            }

            // The factor scales the whole sum once and the cast drops the fraction: a sum of 101
            // with inc_value 25 at level 2 gives 101 × 1.5 = 151.5, so 151.
            return (long)(GetResearchFactor(ResearchID.COIN_UP) * (float)sum);
        }
    }

    public long ResPerDay
    {
        get
        {
            long sum = 0;
            foreach (var b in buildingDatas)
            {
                sum += b.curMetaData?.res_prod ?? 0;
            }

            return (long)(GetResearchFactor(ResearchID.RES_UP) * (float)sum);
        }
    }
}
