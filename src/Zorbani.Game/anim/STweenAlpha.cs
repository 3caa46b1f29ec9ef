using Zorbani.Engine.UI;

namespace Zorbani.Game.Anim;

/// <summary>Fades the object's alpha group, or the alpha of its graphic's colour when it has no alpha group.</summary>
public sealed class STweenAlpha : STweenBase<float>
{
    private AlphaGroup? alphaGroup;
    private Graphic? graphic;

    public STweenAlpha()
        : base(SimpleTweener.FloatLerp)
    {
    }

    public float Value => CurrentValue;

    public override void PlayTween()
    {
        base.PlayTween();
        UpdateValue(start);
    }

    public override void UpdateValue(float value)
    {
        if (alphaGroup is not null)
        {
            alphaGroup.Alpha = value;
        }
        else if (graphic is not null)
        {
            graphic.Color = graphic.Color.WithAlpha(value);
        }
    }

    protected override void Awake()
    {
        alphaGroup = SceneObject.GetComponent<AlphaGroup>();
        graphic = SceneObject.GetComponent<Graphic>();
    }
}
