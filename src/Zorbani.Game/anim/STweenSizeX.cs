namespace Zorbani.Game.Anim;

/// <summary>Resizes the width of a UI object (its size delta x). Without a RectTransform it logs an error at every play and animates nothing.</summary>
public sealed class STweenSizeX : STweenBase<float>
{
    public STweenSizeX()
        : base(SimpleTweener.FloatLerp)
    {
    }

    public override void PlayTween()
    {
        ReportMissingRectTransform();
        base.PlayTween();
    }

    public override void UpdateValue(float value)
    {
        if (SceneObject.RectTransform is { } rect)
        {
            rect.SizeDelta = rect.SizeDelta with { X = value };
        }
    }
}
