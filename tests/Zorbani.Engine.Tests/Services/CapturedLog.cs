using Zorbani.Engine.Logging;

namespace Zorbani.Engine.Tests.Services;

/// <summary>Routes the engine log into a capture for one test and restores the console afterwards.</summary>
internal sealed class CapturedLog : IDisposable
{
    public CapturedLog() => Log.SetSink(Lines.Add);

    public LogCapture Lines { get; } = new();

    public void Dispose() => Log.SetSink(null);
}
