using System.Numerics;
using Zorbani.Engine.Numerics;

namespace Zorbani.Game.Anim;

/// <summary>Turns the local rotation through Euler angles in degrees, interpolated per angle.</summary>
public sealed class STweenRotate : STweenBase<Vector3>
{
    public STweenRotate()
        : base(SimpleTweener.Vector3Lerp)
    {
    }

    public override void PlayTween()
    {
        UpdateValue(start);
        base.PlayTween();
    }

    public override void UpdateValue(Vector3 value) => Transform.LocalRotation = Euler.ToQuaternion(value);
}
