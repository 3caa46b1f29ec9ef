namespace Zorbani.Game.Anim;

/// <summary>
/// Moves the local z. A UI object places itself by its anchored position, but its local z is still its depth, so
/// the same z is driven there too (as the z of <see cref="STweenPosition"/>).
/// </summary>
public sealed class STweenPositionZ : STweenBase<float>
{
    public STweenPositionZ()
        : base(SimpleTweener.FloatLerp)
    {
    }

    public float Value => CurrentValue;

    public override void UpdateValue(float value) => Transform.LocalPosition = Transform.LocalPosition with { Z = value };
}
