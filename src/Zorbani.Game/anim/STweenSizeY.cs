namespace Zorbani.Game.Anim;

/// <summary>Resizes the height of a UI object (its size delta y). Without a RectTransform it logs an error at every play and animates nothing.</summary>
public sealed class STweenSizeY : STweenBase<float>
{
    public STweenSizeY()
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
            rect.SizeDelta = rect.SizeDelta with { Y = value };
        }
    }
}
