namespace Zorbani.Game.Anim;

/// <summary>Moves the anchored y of a UI object, or the local y of a plain object.</summary>
public sealed class STweenPositionY : STweenBase<float>
{
    public STweenPositionY()
        : base(SimpleTweener.FloatLerp)
    {
    }

    public float Value => CurrentValue;

    public override void UpdateValue(float value)
    {
        if (SceneObject.RectTransform is { } rect)
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = value };
        }
        else
        {
            Transform.LocalPosition = Transform.LocalPosition with { Y = value };
        }
    }
}
