using System.Runtime.InteropServices;
using Zorbani.Engine.Logging;

namespace Zorbani.Desktop.LifeCycle;

/// <summary>
/// SIGTERM (logout, shutdown), SIGINT (Ctrl+C) and SIGHUP (the terminal gone) end the game as the close button
/// does: the handler only asks for the quit, and the window's loop saves and shuts down. A signal that comes
/// before the window exists is kept and passed on once it does.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private readonly Lock gate = new();
    private Action? quit;
    private bool requested;

    private QuitSignals()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
        ];
    }

    public static QuitSignals Watch() => new();

    /// <summary>Sends the quit to <paramref name="requestQuit"/> from now on, at once if a signal came already.</summary>
    public void Forward(Action requestQuit)
    {
        bool already;
        lock (gate)
        {
            quit = requestQuit;
            already = requested;
        }

        if (already)
        {
            requestQuit();
        }
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    // On a thread of the runtime's: nothing here touches the game. A second signal ends the process at once, for a
    // player whose quit hangs.
    private void OnSignal(PosixSignalContext context)
    {
        Action? target;
        lock (gate)
        {
            if (requested)
            {
                return;
            }

            requested = true;
            target = quit;
        }

        context.Cancel = true;

        Log.Info($"{context.Signal} received; the game saves and quits");
        target?.Invoke();
    }
}
