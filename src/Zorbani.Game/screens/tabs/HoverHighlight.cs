using Zorbani.Engine.Core;
using Zorbani.Engine.Math;
using Zorbani.Engine.UI;

namespace Zorbani.Game.Screens.Tabs;

/// <summary>Lightens an image while the mouse is over its object: desktop feedback that a thing can be tapped.</summary>
public sealed class HoverHighlight : Component, IPointerEnterHandler, IPointerExitHandler
{
    public Image target = null!;
    public Color hoverColor;

    private Color normalColor;
    private bool hovered;

    public void OnPointerEnter(PointerEventData e)
    {
        if (!hovered)
        {
            hovered = true;
            normalColor = target.Color;
            target.Color = hoverColor;
        }
    }

    public void OnPointerExit(PointerEventData e) => Restore();

    protected override void OnDisable() => Restore();

    private void Restore()
    {
        if (hovered)
        {
            hovered = false;
            target.Color = normalColor;
        }
    }
}
