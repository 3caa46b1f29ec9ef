/*
 * Checks the design tables that the game really loads, for balance as well as for structure. Most
 * tests read one shared copy, loaded once with its log output dropped; the loading test makes its
 * own copy because it has to watch the log. The rules cover prices and times from level to level,
 * locks that open in the end, missions that can be completed, and the texts of both languages.
 * LockReachability supplies the highest levels and the population that the limits are measured
 * against.
 */
using Zorbani.Engine.Logging;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Data;

namespace Zorbani.Game.Tests.Data;

public sealed class ShippedTablesTests
{
    /// <summary>
    /// Shared by the tests, so none of them may change a row.
    /// </summary>
    private static readonly SpecData Spec = LoadQuietly();

    [Fact]
    public void TheAssetLoadsWithoutALoggedErrorOrAStructuralProblem()
    {
        var capture = new LogCapture();
        // The sink has to be set before loading, or messages logged during the load would be
        // missed. It is shared by the whole process, which is why the finally block takes it away
        // even when an assertion fails.
        Log.SetSink(capture.Add);
        try
        {
            var spec = DesignTables.Load();

            Assert.Empty(DesignTables.Validate(spec));
            Assert.Equal(0, capture.Count(LogLevel.Error) + capture.Count(LogLevel.Warning));
            Assert.Equal("지구", spec.planets.Single(p => p.id == PlanetID.EARTH).name_kr);
            // A mission that follows a kind's level has a step for every level from 2; the others 10 to 30 steps.
            var byLevel = new Dictionary<MissionID, BuildingID>
            {
                [MissionID.COMMAND_UP] = BuildingID.COMMAND_CENTER,
                [MissionID.LAB_UP] = BuildingID.LAB,
                [MissionID.AIRPORT_UP] = BuildingID.AIRPORT,
                [MissionID.SPACE_STATION_UP] = BuildingID.SPACE_STATION,
            };
            Assert.All(Enum.GetValues<MissionID>().Where(m => m != MissionID.NONE), m =>
            {
                var steps = spec.missions.Count(r => r.id == m);
                if (byLevel.TryGetValue(m, out var kind))
                {
                    // Steps run from level 2 to max_lv, so a kind with max_lv 10 needs 9 of them.
                    Assert.Equal(spec.GetBuildingMetaData(kind)!.max_lv - 1, steps);
                }
                else
                {
                    Assert.InRange(steps, 10, 30);
                }
            });
        }
        finally
        {
            Log.SetSink(null);
        }
    }

    [Fact]
    public void ANewPlayerCanBuildEveryKindWithoutALockAtOnceAndEachTakesSeconds()
    {
        // The row of level 0 describes the construction itself, so its lock, price and time decide
        // what a new player can build.
        var starters = Spec.buildings
            .Select(b => (kind: b, row: Level(b.id, 0)))
            .Where(s => s.row.lock_type == LockType.NONE)
            .ToList();

        Assert.Contains(starters, s => s.kind.type == BuildingType.RESIDENCE);
        Assert.Contains(starters, s => s.kind.type == BuildingType.RESOURCE);
        // The limit holds for the sum over these kinds, not for each price, so another kind
        // without a lock uses up the same 1000.
        Assert.InRange(starters.Sum(s => s.row.price_coin), 1, 1000);
        Assert.InRange(starters.Sum(s => s.row.price_resource), 1, 1000);
        Assert.All(starters, s => Assert.InRange(s.row.time, 5, 15));
    }

    [Fact]
    public void EveryKindGetsSlowerDearerAndStrongerLevelByLevel()
    {
        // Steps grow longer until they reach the longest step of the tables, and stay there.
        var longest = Spec.buildingUpgrades.Max(r => r.time);
        // The loop over prices and times stops below max_lv, since no step leaves the top level.
        // The one over output starts at 2, comparing with level 1, because a building at level 0
        // is not finished yet.
        foreach (var kind in Spec.buildings)
        {
            var rows = Enumerable.Range(0, kind.max_lv + 1).Select(lv => Level(kind.id, lv)).ToList();
            for (var lv = 1; lv < kind.max_lv; lv++)
            {
                Assert.True(rows[lv].time > rows[lv - 1].time || rows[lv].time == longest, $"{kind.id} level {lv} is not slower");
                // Coins and resources are added up, so a step may ask less of one as long as the
                // total rises.
                Assert.True(rows[lv].price_coin + rows[lv].price_resource > rows[lv - 1].price_coin + rows[lv - 1].price_resource, $"{kind.id} level {lv} is not dearer");
            }

            for (var lv = 2; lv <= kind.max_lv; lv++)
            {
                // Equal output passes, as does a move from coins to resources that keeps the
                // total.
                Assert.True(rows[lv].coin_prod + rows[lv].res_prod >= rows[lv - 1].coin_prod + rows[lv - 1].res_prod, $"{kind.id} level {lv} produces less");
                Assert.True(rows[lv].population >= rows[lv - 1].population, $"{kind.id} level {lv} houses fewer");
            }
        }

        // In seconds, the longest step lies between 10800 and 86400, that is, 3 to 24 hours.
        Assert.InRange(longest, 3 * 3600, 24 * 3600);
    }

    [Fact]
    public void EveryLockOpensSoEveryKindReachesItsHighestLevel()
    {
        // Climbs from "not built" until no lock opens any more. Two kinds that each wait for level
        // 1 of the other would both stay at -1 and be named in the message.
        var best = LockReachability.BestLevels(Spec);

        Assert.All(Spec.buildings, kind => Assert.True(best[kind.id] == kind.max_lv, $"{kind.id} gets stuck at level {best[kind.id]} of {kind.max_lv}"));
    }

    [Fact]
    public void MissionStepsAskMoreEachTimeAndCanAllBeCompleted()
    {
        foreach (var steps in Spec.missions.GroupBy(m => m.id))
        {
            var values = steps.OrderBy(m => m.seq).Select(m => m.value).ToList();
            // Each value is paired with the next, so 1, 3, 3 fails at the second pair; a mission
            // with one step has no pair and passes.
            Assert.True(values.Zip(values.Skip(1)).All(p => p.Second > p.First), $"{steps.Key} steps do not rise: {string.Join(", ", values)}");
        }

        var maxLevels = Spec.buildings.ToDictionary(b => b.id, b => b.max_lv);
        // The most a player can ever reach: the top level for missions that follow a kind, the
        // number of upgrades for a category, all levels of all researches, and full residences for
        // the population.
        var limits = new Dictionary<MissionID, long>
        {
            [MissionID.COMMAND_UP] = maxLevels[BuildingID.COMMAND_CENTER],
            [MissionID.LAB_UP] = maxLevels[BuildingID.LAB],
            [MissionID.AIRPORT_UP] = maxLevels[BuildingID.AIRPORT],
            [MissionID.SPACE_STATION_UP] = maxLevels[BuildingID.SPACE_STATION],
            [MissionID.RESIDENCE_UP] = Upgrades(BuildingType.RESIDENCE),
            [MissionID.BUSINESS_UP] = Upgrades(BuildingType.BUSINESS),
            [MissionID.RESOURCE_UP] = Upgrades(BuildingType.RESOURCE),
            [MissionID.REASEARCH_COUNT] = Spec.researches.Sum(r => r.max_lv),
            [MissionID.POPULATION] = LockReachability.Population(Spec, maxLevels),
        };

        foreach (var (mission, limit) in limits)
        {
            // Checking the largest step covers the smaller ones. Max throws if a mission has no
            // rows, so a missing mission fails here too.
            Assert.True(Spec.missions.Where(m => m.id == mission).Max(m => m.value) <= limit, $"{mission} asks more than {limit}");
        }
    }

    [Fact]
    public void GuideMissionsLeadThroughEveryCategoryAndAResearchWithAFewJewels()
    {
        var guides = Spec.guideMissions.OrderBy(g => g.seq).ToList();
        var kinds = guides.Where(g => g.target_type == GuideMissionType.BUILDING)
            .Select(g => Spec.buildings.Single(b => (int)b.id == g.target_id).type)
            .ToHashSet();

        // The kinds are sorted by enum value, so the expected list has to be in that order as
        // well.
        Assert.Equal([BuildingType.PUBLIC, BuildingType.RESIDENCE, BuildingType.BUSINESS, BuildingType.RESOURCE], kinds.Order());
        Assert.Contains(guides, g => g.target_type == GuideMissionType.RESEARCH);
        Assert.Contains(guides, g => g.target_id == (int)BuildingID.COMMAND_CENTER && g.target_lv == 2);
        Assert.InRange(guides.Sum(g => g.reward_jewel), 10, 200);
        Assert.Equal(GuideMissionType.BUILDING, guides[0].target_type);
    }

    [Fact]
    public void EachResearchIsPaidInOneCurrencyAndGrowsDearerAndSlower()
    {
        Assert.All(Spec.researches, r =>
        {
            // Exactly one of the three prices may be above zero; a research without a price fails
            // like one with two.
            Assert.Equal(1, new[] { r.init_price_coin, r.init_price_res, r.init_price_jewel }.Count(p => p > 0));
            Assert.True(r.inc_price > 0 && r.inc_time > 0 && r.inc_value > 0 && r.init_time > 0, $"{r.id} does not grow");
            Assert.Contains("{0}", r.desc);
        });
        Assert.All(Spec.missions, m => Assert.Contains("{0}", m.desc));
    }

    [Fact]
    public void TheEnglishColumnsHoldNoKorean()
    {
        var english = Spec.planets.Select(p => p.name_en)
            .Concat(Spec.buildings.SelectMany(b => new[] { b.name_en, b.effect_desc_en }))
            .Concat(Spec.missions.SelectMany(m => new[] { m.name_en, m.desc_en }))
            .Concat(Spec.guideMissions.SelectMany(g => new[] { g.name_en, g.desc_en }))
            .Concat(Spec.researches.SelectMany(r => new[] { r.name_en, r.desc_en }));

        // Looks for Korean syllables and letters in the text columns meant for English, so a text
        // copied over untranslated is caught.
        Assert.All(english, text => Assert.DoesNotMatch(@"\p{IsHangulSyllables}|\p{IsHangulJamo}", text));
    }

    /// <summary>
    /// Counts the steps after construction: 3 buildings with max_lv 5 give 3 × 4 = 12, as reaching
    /// level 1 is no upgrade.
    /// </summary>
    private static long Upgrades(BuildingType type) =>
        Spec.buildings.Where(b => b.type == type).Sum(b => b.max_count * (b.max_lv - 1));

    /// <summary>
    /// Throws when a level has no row or two, so a gap in the table fails the test that asks for
    /// it.
    /// </summary>
    private static BuildingUpgradeMetaData Level(BuildingID id, int lv) =>
        Spec.buildingUpgrades.Single(r => r.id == id && r.lv == lv);

    /// <summary>
    /// Runs for the shared field, outside any test, so it must take its silent sink away again
    /// itself.
    /// </summary>
    private static SpecData LoadQuietly()
    {
        Log.SetSink(_ => { });
        try
        {
            return DesignTables.Load();
        }
        finally
        {
            Log.SetSink(null);
        }
    }
}
