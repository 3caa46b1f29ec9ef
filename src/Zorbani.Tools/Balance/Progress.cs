namespace Zorbani.Tools.Balance;

/// <summary>
/// How far one building kind or research got: its best and its lowest level, how many were built, and when it
/// first opened (its construction offered), was first built (first level for a research) and was complete: every
/// building the kind allows built and at its top level.
/// </summary>
internal sealed class Progress(string name, int maxLevel, int maxCount)
{
    public string Name => name;

    public int MaxLevel => maxLevel;

    public int MaxCount => maxCount;

    public int Level { get; private set; }

    /// <summary>The level of the kind's lowest building, 0 while fewer than all of them stand.</summary>
    public int LowestLevel { get; private set; }

    public int Count { get; private set; }

    public Milestone? Opened { get; private set; }

    public Milestone? First { get; private set; }

    public Milestone? Top { get; private set; }

    public bool Complete => LowestLevel >= maxLevel && Count >= maxCount;

    public void Open(Milestone now) => Opened ??= now;

    public void Observe(int level, int lowestLevel, int count, Milestone now)
    {
        Level = Math.Max(Level, level);
        Count = Math.Max(Count, count);
        LowestLevel = Count >= maxCount ? Math.Max(LowestLevel, lowestLevel) : 0;
        if (Level >= 1)
        {
            Opened ??= now;
            First ??= now;
        }

        if (Complete)
        {
            Top ??= now;
        }
    }
}
