namespace Zorbani.Desktop.Notifications;

/// <summary>Runs a program with its arguments, each one argument of its own (no shell).</summary>
internal interface IProcessRunner
{
    /// <summary>The exit code (-1 when it did not end in time) and what it wrote to stderr.</summary>
    (int ExitCode, string Errors) Run(string program, IReadOnlyList<string> arguments, TimeSpan timeout);
}
