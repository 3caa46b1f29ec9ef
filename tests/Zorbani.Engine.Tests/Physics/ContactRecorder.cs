using Zorbani.Engine.Core;
using Zorbani.Engine.Physics;

namespace Zorbani.Engine.Tests.Physics;

/// <summary>Writes each trigger message it gets as "Enter:Other", "Stay:Other" or "Exit:Other".</summary>
internal sealed class ContactRecorder : Component
{
    public List<string> Messages { get; } = [];

    /// <summary>Messages since the last call, then forgotten.</summary>
    public string[] Take()
    {
        var taken = Messages.ToArray();
        Messages.Clear();
        return taken;
    }

    protected internal override void OnTriggerEnter(Collider other) => Messages.Add("Enter:" + other.SceneObject.Name);

    protected internal override void OnTriggerStay(Collider other) => Messages.Add("Stay:" + other.SceneObject.Name);

    protected internal override void OnTriggerExit(Collider other) => Messages.Add("Exit:" + other.SceneObject.Name);
}
