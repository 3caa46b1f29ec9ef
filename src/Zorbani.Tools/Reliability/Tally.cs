namespace Zorbani.Tools.Reliability;

/// <summary>Counts of outcomes from all workers, with the first few cases of each bad outcome.</summary>
internal sealed class Tally
{
    private const int ExamplesPerOutcome = 3;

    private readonly Lock gate = new();
    private readonly Dictionary<FuzzOutcome, int> counts = [];
    private readonly List<(int, FuzzOutcome, string)> examples = [];
    private readonly Dictionary<string, int> sound = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> nonsense = new(StringComparer.Ordinal);

    /// <summary>The nonsense found, counted by its class (the finding up to its colon).</summary>
    public IReadOnlyDictionary<string, int> NonsenseKinds
    {
        get
        {
            lock (gate)
            {
                return new Dictionary<string, int>(nonsense);
            }
        }
    }

    /// <summary>How the sound loads came about: the record sound as it was, repaired, or unreadable (a new player).</summary>
    public IReadOnlyDictionary<string, int> SoundKinds
    {
        get
        {
            lock (gate)
            {
                return new Dictionary<string, int>(sound);
            }
        }
    }

    public IReadOnlyList<(int Index, FuzzOutcome Outcome, string Detail)> Examples
    {
        get
        {
            lock (gate)
            {
                return [.. examples.OrderBy(e => e.Item1)];
            }
        }
    }

    public void Add(int index, FuzzOutcome outcome, string detail)
    {
        lock (gate)
        {
            counts[outcome] = counts.GetValueOrDefault(outcome) + 1;
            if (outcome == FuzzOutcome.Ok)
            {
                sound[detail] = sound.GetValueOrDefault(detail) + 1;
            }

            if (outcome == FuzzOutcome.Nonsense)
            {
                var kind = detail.Split(':', 2)[0];
                nonsense[kind] = nonsense.GetValueOrDefault(kind) + 1;
            }

            if (outcome != FuzzOutcome.Ok && examples.Count(e => e.Item2 == outcome) < ExamplesPerOutcome)
            {
                examples.Add((index, outcome, detail));
            }
        }
    }

    public int Count(FuzzOutcome outcome)
    {
        lock (gate)
        {
            return counts.GetValueOrDefault(outcome);
        }
    }
}
