/*
 * Replaces y in the local scale read at each update, so x and z keep their current values.
 */
namespace Zorbani.Game.Anim;

/// <summary>Scales the object's local y only.</summary>
public sealed class STweenScaleY : STweenBase<float>
{
    public STweenScaleY()
        : base(SimpleTweener.FloatLerp)
    {
    }

    public override void UpdateValue(float value) => Transform.LocalScale = Transform.LocalScale with { Y = value };
}
