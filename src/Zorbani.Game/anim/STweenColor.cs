using Zorbani.Engine.Numerics;
using Zorbani.Engine.UI;

namespace Zorbani.Game.Anim;

/// <summary>
/// Tints the object's graphic. The engine draws 2D elements only as UI graphics (it has no sprite renderer), so the
/// graphic is the one target.
/// </summary>
public sealed class STweenColor : STweenBase<Color>
{
    private Graphic? graphic;

    public STweenColor()
        : base(SimpleTweener.ColorLerp)
    {
    }

    public Color Value => CurrentValue;

    public override void PlayTween()
    {
        base.PlayTween();
        UpdateValue(start);
    }

    public override void UpdateValue(Color value)
    {
        if (graphic is not null)
        {
            graphic.Color = value;
        }
    }

    protected override void Start() => graphic = SceneObject.GetComponent<Graphic>();
}
