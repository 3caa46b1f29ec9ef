using System.Numerics;

namespace Zorbani.Game.Anim;

/// <summary>Resizes a UI object (its size delta). Without a RectTransform it logs an error at every play and animates nothing.</summary>
public sealed class STweenSize : STweenBase<Vector2>
{
    public STweenSize()
        : base(SimpleTweener.Vector2Lerp)
    {
    }

    public override void PlayTween()
    {
        ReportMissingRectTransform();
        base.PlayTween();
    }

    public override void UpdateValue(Vector2 value)
    {
        if (SceneObject.RectTransform is { } rect)
        {
            rect.SizeDelta = value;
        }
    }
}
