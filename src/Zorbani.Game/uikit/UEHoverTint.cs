using Zorbani.Engine.Core;
using Zorbani.Engine.UI;

namespace Zorbani.Game.UIKit;

/// <summary>
/// Hover feedback for the mouse: the button's image brightens while the pointer is over it (or over any of its
/// children) and returns to its own colour when the pointer leaves or the button is hidden.
/// </summary>
public sealed class UEHoverTint : Component, IPointerEnterHandler, IPointerExitHandler
{
    public float brighten = 0.14f;

    private Image? image;
    private Engine.Math.Color restColor;
    private bool hovered;

    public bool Hovered => hovered;

    public void OnPointerEnter(PointerEventData e)
    {
        image ??= SceneObject.GetComponent<Image>();
        if (hovered || image is null)
        {
            return;
        }

        hovered = true;
        restColor = image.Color;
        var c = restColor;
        image.Color = new Engine.Math.Color(Lift(c.r), Lift(c.g), Lift(c.b), c.a);
    }

    public void OnPointerExit(PointerEventData e) => Restore();

    protected override void OnDisable() => Restore();

    private float Lift(float channel) => MathF.Min(1f, channel + ((1f - channel) * brighten) + (channel * brighten * 0.5f));

    private void Restore()
    {
        if (!hovered || image is null)
        {
            return;
        }

        hovered = false;
        image.Color = restColor;
    }
}
