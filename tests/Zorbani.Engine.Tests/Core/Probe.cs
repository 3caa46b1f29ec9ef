using Zorbani.Engine.Core;

namespace Zorbani.Engine.Tests.Core;

/// <summary>Writes each life-cycle hook to a shared journal; <see cref="Then"/> lets a test act inside a hook.</summary>
internal sealed class Probe(List<string> journal, string label) : Component
{
    public Action<string>? Then { get; set; }

    /// <summary>The hook named here throws after recording itself.</summary>
    public string? Throws { get; set; }

    protected override void Awake() => Record("Awake");

    protected override void OnEnable() => Record("OnEnable");

    protected override void Start() => Record("Start");

    protected internal override void Update() => Record("Update");

    protected override void OnDisable() => Record("OnDisable");

    protected override void OnDestroy() => Record("OnDestroy");

    protected internal override void OnApplicationPause(bool paused) => Record(paused ? "Pause" : "Resume");

    private void Record(string hook)
    {
        journal.Add(label + "." + hook);
        Then?.Invoke(hook);
        if (Throws == hook)
        {
            throw new InvalidOperationException(label + " fails in " + hook);
        }
    }
}
