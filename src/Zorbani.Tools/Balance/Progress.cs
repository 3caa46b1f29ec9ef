namespace Zorbani.Tools.Balance;

/// <summary>
/// How far one building kind or research got: its best level, how many were built, and when it was first
/// built (first level for a research) and first reached its top level.
/// </summary>
internal sealed class Progress(string name, int maxLevel, int maxCount)
{
    public string Name => name;

    public int MaxLevel => maxLevel;

    public int MaxCount => maxCount;

    public int Level { get; private set; }

    public int Count { get; private set; }

    public Milestone? First { get; private set; }

    public Milestone? Top { get; private set; }

    public bool Complete => Level >= maxLevel && Count >= maxCount;

    public void Observe(int level, int count, Milestone now)
    {
        Level = Math.Max(Level, level);
        Count = Math.Max(Count, count);
        if (Level >= 1)
        {
            First ??= now;
        }

        if (Level >= maxLevel)
        {
            Top ??= now;
        }
    }
}
