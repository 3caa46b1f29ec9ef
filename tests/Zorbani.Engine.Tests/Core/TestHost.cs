using Zorbani.Engine.Backend;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;

namespace Zorbani.Engine.Tests.Core;

/// <summary>A host on a fresh data folder whose log goes to <see cref="Lines"/>; undone on dispose.</summary>
internal sealed class TestHost : IDisposable
{
    private readonly TempFolder folder = new("zorbani-core");

    public TestHost(IInputSource? input = null) =>
        Host = new GameHost(new HostOptions { DataFolder = folder.Path, LogSink = Lines.Add, InputSource = input });

    public GameHost Host { get; }

    public LogCapture Lines { get; } = new();

    /// <summary>Every hook of every probe, as "label.Hook", in call order.</summary>
    public List<string> Journal { get; } = [];

    public int Errors => Lines.Count(LogLevel.Error);

    /// <summary>A probe on a new active root object.</summary>
    public Probe Add(string label) => Host.CreateObject(label).AddComponent(NewProbe(label));

    public Probe NewProbe(string label) => new(Journal, label);

    /// <summary>Journal entries of one hook kind, e.g. "Update", keeping their labels.</summary>
    public string[] Only(string hook) => Journal.Where(e => e.EndsWith("." + hook, StringComparison.Ordinal)).ToArray();

    public void Dispose()
    {
        Log.SetSink(null);
        Host.Dispose();
        folder.Dispose();
    }
}
