using Zorbani.Engine.Core;

namespace Zorbani.Game.World;

/// <summary>A decorative aircraft: flies straight ahead along its own forward axis and never turns or stops.</summary>
public sealed class Aircraft : Component
{
    private const float Speed = 0.5f;

    protected override void Update() => Transform.Position += Transform.Forward * (Speed * Time.DeltaTime);
}
