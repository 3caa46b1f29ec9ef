using System.Diagnostics;
using System.Globalization;

namespace Zorbani.Tools.Reliability;

/// <summary>
/// <c>fuzz-saves [--cases N] [--seed S] [--workers W] [--case I]</c>: damages a real save record in N ways and
/// starts the game on each through its real start-up path, in W worker processes. Prints how many stalled, threw,
/// hung, let nonsense into the loaded state or never reached the main scene; exits 1 when any did. Case I alone
/// (with the same seed) reproduces one case and prints its record.
/// </summary>
internal static class FuzzSavesCommand
{
    private static readonly FuzzOutcome[] Outcomes = Enum.GetValues<FuzzOutcome>();

    public static int Run(string[] args)
    {
        if (!Options.TryRead(args, out var o))
        {
            Console.Error.WriteLine("usage: Zorbani.Tools fuzz-saves [--cases N] [--seed S] [--workers W] [--case I]");
            return 2;
        }

        if (o.Single is { } single)
        {
            var record = Mutations.Apply(BaseRecord.Create(), CaseRandom(o.Seed, single));
            Console.WriteLine(record.Length > 2000 ? record[..2000] + "…" : record);
            var (outcome, detail) = RunOne(record);
            Console.WriteLine($"case {single}: {outcome} {detail}");
            return outcome == FuzzOutcome.Ok ? 0 : 1;
        }

        var wall = Stopwatch.StartNew();
        var tally = new Tally();
        var share = (o.Cases + o.Workers - 1) / o.Workers;
        var workers = Enumerable.Range(0, o.Workers)
            .Select(w => (First: w * share, Count: Math.Min(share, o.Cases - (w * share))))
            .Where(w => w.Count > 0)
            .Select(w => Task.Run(() => FuzzWorker.RunChild(w.First, w.Count, o.Seed, tally)))
            .ToArray();
        Task.WaitAll(workers);
        Report(o, tally, wall.Elapsed);
        return tally.Count(FuzzOutcome.Ok) == o.Cases ? 0 : 1;
    }

    // Not HashCode.Combine: its hashes change from process to process, and a case must be found again by its number.
    public static Random CaseRandom(int seed, int index) => new(unchecked((seed * 1_000_003) + index));

    public static (FuzzOutcome, string) RunOne(string record)
    {
        using var folder = new ScratchFolder("zorbani-fuzz-");
        return FuzzCase.Run(record, folder.Path);
    }

    private static void Report(Options o, Tally tally, TimeSpan elapsed)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"fuzz-saves: {o.Cases} cases (seed {o.Seed}, {o.Workers} workers) in {elapsed.TotalSeconds:0.#} s"));
        foreach (var outcome in Outcomes)
        {
            Console.WriteLine($"  {Label(outcome),-22} {tally.Count(outcome)}");
        }

        Console.WriteLine($"  {"reached the main scene",-22} {tally.Count(FuzzOutcome.Ok) + tally.Count(FuzzOutcome.Nonsense)}");
        Console.WriteLine("  of the sound loads: " + string.Join(", ", tally.SoundKinds.OrderBy(k => k.Key, StringComparer.Ordinal).Select(k => $"{k.Value} {k.Key}")));
        foreach (var (kind, count) in tally.NonsenseKinds.OrderByDescending(k => k.Value).ThenBy(k => k.Key, StringComparer.Ordinal))
        {
            Console.WriteLine($"    nonsense: {count} {kind}");
        }

        foreach (var (index, outcome, detail) in tally.Examples)
        {
            Console.WriteLine($"  e.g. case {index}: {Label(outcome)}: {detail}");
        }
    }

    private static string Label(FuzzOutcome outcome) => outcome switch
    {
        FuzzOutcome.Ok => "loaded and sound",
        FuzzOutcome.Stalled => "stalled",
        FuzzOutcome.Threw => "threw",
        FuzzOutcome.Hung => "hung",
        FuzzOutcome.Nonsense => "nonsense loaded",
        _ => "no main scene",
    };

    private sealed record Options(int Cases, int Seed, int Workers, int? Single)
    {
        public static bool TryRead(string[] args, out Options options)
        {
            options = new Options(1000, 1, Math.Max(1, Environment.ProcessorCount - 1), null);
            for (var i = 0; i + 1 < args.Length; i += 2)
            {
                if (!int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 0)
                {
                    return false;
                }

                options = args[i] switch
                {
                    "--cases" when n > 0 => options with { Cases = n },
                    "--seed" => options with { Seed = n },
                    "--workers" when n > 0 => options with { Workers = n },
                    "--case" => options with { Single = n },
                    _ => null!,
                };
                if (options is null)
                {
                    return false;
                }
            }

            return args.Length % 2 == 0;
        }
    }
}
