namespace Zorbani.Game.Anim;

/// <summary>Moves the anchored x of a UI object, or the local x of a plain object.</summary>
public sealed class STweenPositionX : STweenBase<float>
{
    public STweenPositionX()
        : base(SimpleTweener.FloatLerp)
    {
    }

    public float Value => CurrentValue;

    // Horizontal slides on game time follow the smoothed frame time, so that one long frame does not jolt them.
    protected override float ScaledDeltaTime => Time.SmoothDeltaTime;

    public override void UpdateValue(float value)
    {
        if (SceneObject.RectTransform is { } rect)
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { X = value };
        }
        else
        {
            Transform.LocalPosition = Transform.LocalPosition with { X = value };
        }
    }
}
