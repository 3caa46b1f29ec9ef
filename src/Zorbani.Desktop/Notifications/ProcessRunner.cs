/*
 * Runs a program without a shell, bounded by a timeout, and turns a failed start or an overrun
 * into exit code -1 with a message instead of an exception.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Zorbani.Desktop.Notifications;

internal sealed class ProcessRunner : IProcessRunner
{
    public (int ExitCode, string Errors) Run(string program, IReadOnlyList<string> arguments, TimeSpan timeout)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(info);
            if (process is null)
            {
                return (-1, program + " did not start");
            }

            // Both pipes are drained during the wait, since a child that fills an unread pipe
            // blocks on its write and would run into the timeout.
            var errors = process.StandardError.ReadToEndAsync();
            _ = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(timeout))
            {
                process.Kill(entireProcessTree: true);
                return (-1, $"{Path.GetFileName(program)} did not end within {timeout.TotalSeconds:0} s");
            }

            // A descendant holding the error pipe open can outlive the program, so this read has
            // its own limit; a call can take about twice the timeout.
            return (process.ExitCode, errors.Wait(timeout) ? errors.Result.Trim() : "");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return (-1, e.Message);
        }
    }
}
