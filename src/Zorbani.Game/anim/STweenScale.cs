using System.Numerics;

namespace Zorbani.Game.Anim;

/// <summary>Scales the object locally.</summary>
public sealed class STweenScale : STweenBase<Vector3>
{
    public STweenScale()
        : base(SimpleTweener.Vector3Lerp)
    {
    }

    /// <summary>Exchanges the ends, so that the next play runs the previous animation backwards.</summary>
    public void Swap() => (start, end) = (end, start);

    public override void UpdateValue(Vector3 value) => Transform.LocalScale = value;
}
