/*
 * Builds a game host on a temporary data folder for one test and gathers its log lines in memory.
 * Sphere and Box each create a named scene object, pose it, attach one collider and hand that
 * back; tests then call FixedStep or go through Host. The log sink is static state, so a test must
 * dispose this object to detach its capture.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.Physics;

namespace Zorbani.Engine.Tests.Physics;

/// <summary>A host on a fresh data folder with helpers to place colliders; undone on dispose.</summary>
internal sealed class PhysicsHost : IDisposable
{
    private readonly TempFolder folder = new("zorbani-physics");

    /// <summary>
    /// Field and property initialisers run before this body, so folder and Lines exist when the
    /// options read them.
    /// </summary>
    public PhysicsHost() => Host = new GameHost(new HostOptions { DataFolder = folder.Path, LogSink = Lines.Add });

    public GameHost Host { get; }

    public LogCapture Lines { get; } = new();

    public SphereCollider Sphere(string name, Vector3 position, float radius = 0.5f, bool trigger = false)
    {
        var obj = Host.CreateObject(name);
        obj.Transform.Position = position;
        var c = obj.AddComponent<SphereCollider>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        return c;
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 euler = default, Vector3? size = null, bool trigger = false)
    {
        var obj = Host.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = Euler.ToQuaternion(euler);
        var c = obj.AddComponent<BoxCollider>();
        c.Size = size ?? Vector3.One;
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>One frame of exactly one fixed step.</summary>
    public void FixedStep() => Host.Step(Host.Time.FixedDeltaTime);

    public void Dispose()
    {
        // The folder goes last, after the host that was given its path.
        Log.SetSink(null);
        Host.Dispose();
        folder.Dispose();
    }
}
