/*
 * Keeps one Progress per building kind and one per research, keyed by id, and feeds them from the
 * player's data. The constructor fixes which ids are tracked, and Observe then passes the current
 * levels and counts to each entry together with the moment. PacingLog and the report read the
 * entries back through Kinds and Researches.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;

namespace Zorbani.Tools.Balance;

/// <summary>The progress of every building kind and research of the design tables, watched after every frame.</summary>
internal sealed class Milestones
{
    private readonly Dictionary<BuildingID, Progress> kinds = [];
    private readonly Dictionary<ResearchID, Progress> researches = [];

    public Milestones(UserData user)
    {
        foreach (var kind in user.buildingConstructDatas)
        {
            // A kind without a design row gets no entry, so Observe has to skip it and Kind(id)
            // would throw for it.
            if (kind.MetaData is { } meta)
            {
                kinds[kind.id] = new Progress($"{meta.name_en} ({kind.id})", meta.max_lv, meta.max_count);
            }
        }

        foreach (var research in user.userResearchList)
        {
            if (research.ResearchData is { } row)
            {
                // A research is treated as a kind with a maximum count of one, which is why
                // Observe passes its level as both best and lowest.
                researches[research.id] = new Progress(research.id.ToString(), row.max_lv, 1);
            }
        }
    }

    public IEnumerable<Progress> Kinds => kinds.Values;

    public IEnumerable<Progress> Researches => researches.Values;

    public bool AllComplete => kinds.Values.All(p => p.Complete) && researches.Values.All(p => p.Complete);

    public Progress Kind(BuildingID id) => kinds[id];

    public Progress Research(ResearchID id) => researches[id];

    /// <summary>Looks at the state after a frame; <paramref name="isLocked"/> is the game's own lock test.</summary>
    public void Observe(UserData user, Func<BuildingUpgradeMetaData, bool> isLocked, Milestone now)
    {
        foreach (var kind in user.buildingConstructDatas)
        {
            if (!kinds.TryGetValue(kind.id, out var progress))
            {
                continue;
            }

            // This runs again in every Observe while the kind is unlocked, so Open receives
            // repeated calls with later moments.
            if (kind.ConstructMetaData is { } row && !isLocked(row))
            {
                progress.Open(now);
            }

            var (best, lowest, count) = Levels(user, kind.id);
            progress.Observe(best, lowest, count, now);
        }

        foreach (var research in user.userResearchList)
        {
            if (researches.TryGetValue(research.id, out var progress))
            {
                progress.Observe((int)research.curLv, (int)research.curLv, 1, now);
            }
        }
    }

    /// <summary>The best and the lowest level among the buildings of a kind, and how many there are.</summary>
    public static (int Best, int Lowest, int Count) Levels(UserData user, BuildingID kind)
    {
        var best = 0;
        var lowest = int.MaxValue;
        var count = 0;
        foreach (var building in user.buildingDatas)
        {
            if (building.id == kind)
            {
                best = Math.Max(best, building.curLv);
                lowest = Math.Min(lowest, building.curLv);
                count++;
            }
        }

        // Levels 3, 5 and 1 give (5, 1, 3). With no building the int.MaxValue start value must not
        // leak out, so the result is (0, 0, 0).
        return (best, count == 0 ? 0 : lowest, count);
    }
}
