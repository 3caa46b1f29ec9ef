using System.Diagnostics;
using System.Globalization;
using Zorbani.Engine.Core;

namespace Zorbani.Tools.Reliability;

/// <summary>
/// <c>crash-saves [--kills N] [--parallel P]</c>: starts a child that saves in a loop, kills it at a random moment,
/// and reads what it left as the next launch would. Prints how many saves were unreadable and how many were older
/// than the last one the child had acknowledged; exits 1 when any were.
/// </summary>
internal static class CrashSavesCommand
{
    private static readonly Lock ReadGate = new();

    public static int Run(string[] args)
    {
        var kills = 1000;
        var parallel = Math.Max(1, Environment.ProcessorCount / 2);
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            if (!int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < 1 ||
                args[i] is not ("--kills" or "--parallel"))
            {
                Console.Error.WriteLine("usage: Zorbani.Tools crash-saves [--kills N] [--parallel P]");
                return 2;
            }

            (kills, parallel) = args[i] == "--kills" ? (n, parallel) : (kills, n);
        }

        var wall = Stopwatch.StartNew();
        var baseRecord = BaseRecord.Create();
        var results = new List<KillResult>();
        var gate = new Lock();
        Parallel.For(0, kills, new ParallelOptions { MaxDegreeOfParallelism = parallel }, k =>
        {
            var result = KillOnce(baseRecord, new Random(k));
            lock (gate)
            {
                results.Add(result);
            }
        });

        var unreadable = results.Count(r => r.Unreadable);
        var older = results.Count(r => r.Older);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"crash-saves: {kills} kills in {wall.Elapsed.TotalSeconds:0.#} s"));
        Console.WriteLine($"  saves acknowledged before the kill  {results.Sum(r => r.Acknowledged)} in all, {results.Count(r => r.Acknowledged == 0)} kills before the first");
        Console.WriteLine($"  restored from a backup copy         {results.Count(r => r.FromBackup)}");
        Console.WriteLine($"  unreadable                          {unreadable}");
        Console.WriteLine($"  older than acknowledged             {older}");
        foreach (var bad in results.Where(r => r.Unreadable || r.Older).Take(5))
        {
            Console.WriteLine($"  e.g. acknowledged {bad.Acknowledged}, found {bad.Found} ({bad.Files})");
        }

        return unreadable + older == 0 ? 0 : 1;
    }

    private static KillResult KillOnce(string baseRecord, Random random)
    {
        using var folder = new ScratchFolder("zorbani-crash-");
        File.WriteAllText(Path.Combine(folder.Path, "base.json"), baseRecord);
        long acknowledged = 0;
        using (var child = new Process { StartInfo = FuzzWorker.SelfStart(CrashChild.Command, folder.Path) })
        {
            var first = new ManualResetEventSlim();
            child.OutputDataReceived += (_, e) =>
            {
                if (long.TryParse(e.Data, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
                {
                    Interlocked.Exchange(ref acknowledged, n);
                    first.Set();
                }
            };
            child.Start();
            child.BeginOutputReadLine();

            // Mostly in the middle of the saving, sometimes before the first save is done.
            first.Wait(random.Next(10) == 0 ? 0 : 10_000);
            Thread.Sleep(random.Next(60));
            child.Kill();
            child.WaitForExit();
        }

        // The count printed after the kill can only be one the store already holds.
        var acked = Interlocked.Read(ref acknowledged);

        // One host at a time: the game's statics (the newest host, the log) belong to the process.
        lock (ReadGate)
        {
            return ReadBack(folder.Path, acked);
        }
    }

    private static KillResult ReadBack(string folder, long acked)
    {
        var fromBackup = false;
        using var host = new GameHost(new HostOptions
        {
            DataFolder = folder,
            LogSink = e => fromBackup |= e.Message.StartsWith("Settings restored from", StringComparison.Ordinal),
        });
        var text = PreferenceManager.LoadPreference(Pref.DATA_USER, "");
        var files = string.Join(" ", Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        if (text.Length == 0)
        {
            return new KillResult(acked, Unreadable: acked > 0, Older: false, fromBackup, -1, files);
        }

        return SaveRecord.TryDecode(text, out var data, out _)
            ? new KillResult(acked, Unreadable: false, Older: data.coin < acked, fromBackup, data.coin, files)
            : new KillResult(acked, Unreadable: true, Older: false, fromBackup, -1, files);
    }

    private sealed record KillResult(long Acknowledged, bool Unreadable, bool Older, bool FromBackup, long Found, string Files);
}
