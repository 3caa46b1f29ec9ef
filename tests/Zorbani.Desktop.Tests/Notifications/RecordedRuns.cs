/*
 * Stands in for the process runner and starts nothing: Run stores the program and its arguments
 * under a lock, and Runs returns a copy for the test to check.
 */
using Zorbani.Desktop.Notifications;

namespace Zorbani.Desktop.Tests.Notifications;

/// <summary>Keeps every program run asked for, in order, and answers each with success.</summary>
internal sealed class RecordedRuns : IProcessRunner
{
    private readonly Lock gate = new();
    private readonly List<(string Program, IReadOnlyList<string> Arguments)> runs = [];

    public IReadOnlyList<(string Program, IReadOnlyList<string> Arguments)> Runs
    {
        get
        {
            lock (gate)
            {
                return [.. runs];
            }
        }
    }

    public (int ExitCode, string Errors) Run(string program, IReadOnlyList<string> arguments, TimeSpan timeout)
    {
        lock (gate)
        {
            // The arguments are copied, so a caller reusing its list cannot alter the record.
            runs.Add((program, [.. arguments]));
        }

        return (0, "");
    }
}
