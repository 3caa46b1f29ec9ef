using Zorbani.Engine.Backend;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Services;

namespace Zorbani.Engine.Core;

/// <summary>What a host is built with; every seam has a headless default.</summary>
public sealed class HostOptions
{
    /// <summary>The data folder; tests pass a fresh temporary folder.</summary>
    public string? DataFolder { get; init; }

    public TimeProvider? Clock { get; init; }

    /// <summary>Report frame gaps and device-clock jumps (<see cref="GameHost.ClockJumped"/>); the window turns it on.</summary>
    public bool WatchClock { get; init; }

    public IScreen? Screen { get; init; }

    public IInputSource? InputSource { get; init; }

    public IAudioBackend? Audio { get; init; }

    public IHttpTransport? HttpTransport { get; init; }

    public INetworkStatus? Network { get; init; }

    public ITextMeasurer? TextMeasurer { get; init; }

    public ICapture? Capture { get; init; }

    public Action<LogEntry>? LogSink { get; init; }

    /// <summary>
    /// A host for work of its own beside the one in use (the desktop's picture studio): it leaves the log's sink and
    /// <see cref="GameHost.Latest"/> as they are and raises no <see cref="GameHost.Created"/>, so the statics of the
    /// host in use stay as they were, whenever it is made.
    /// </summary>
    public bool Isolated { get; init; }
}
