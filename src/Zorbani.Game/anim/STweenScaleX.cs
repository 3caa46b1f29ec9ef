/*
 * Replaces x in the local scale read at each update, so y and z keep their current values.
 */
namespace Zorbani.Game.Anim;

/// <summary>Scales the object's local x only.</summary>
public sealed class STweenScaleX : STweenBase<float>
{
    public STweenScaleX()
        : base(SimpleTweener.FloatLerp)
    {
    }

    public override void UpdateValue(float value) => Transform.LocalScale = Transform.LocalScale with { X = value };
}
