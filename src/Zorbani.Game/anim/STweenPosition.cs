using System.Numerics;

namespace Zorbani.Game.Anim;

/// <summary>Moves a UI object's anchored position (x, y) and local z, or a plain object's local position.</summary>
public sealed class STweenPosition : STweenBase<Vector3>
{
    public STweenPosition()
        : base(SimpleTweener.Vector3Lerp)
    {
    }

    public Vector3 Value => CurrentValue;

    public override void UpdateValue(Vector3 value)
    {
        if (SceneObject.RectTransform is { } rect)
        {
            rect.AnchoredPosition = new Vector2(value.X, value.Y);
            rect.LocalPosition = rect.LocalPosition with { Z = value.Z };
        }
        else
        {
            Transform.LocalPosition = value;
        }
    }
}
