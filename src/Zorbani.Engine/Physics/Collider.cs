using Zorbani.Engine.Core;

namespace Zorbani.Engine.Physics;

/// <summary>Base of the colliders: registered with the physics world while active and enabled.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    protected override void OnEnable() => Host.Physics.Add(this);

    protected override void OnDisable() => Host.Physics.Remove(this);
}
