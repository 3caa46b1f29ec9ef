using Zorbani.Engine.Core;
using Zorbani.Engine.Math;
using Zorbani.Engine.UI;

namespace Zorbani.Game.Screens.Tabs;

/// <summary>
/// Lightens an image while the mouse is over its object and darkens it while pressed: desktop feedback that a
/// thing can be tapped, and that the tap was felt. The shape keeps its size, so a press at its edge still lands.
/// </summary>
public sealed class HoverHighlight : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private const float PressedShade = 0.8f;

    public Image target = null!;
    public Color hoverColor;

    private Color normalColor;
    private bool hovered;
    private bool pressed;

    public void OnPointerEnter(PointerEventData e)
    {
        if (!hovered && !pressed)
        {
            normalColor = target.Color;
        }

        hovered = true;
        Show();
    }

    public void OnPointerExit(PointerEventData e)
    {
        if (!hovered && !pressed)
        {
            return;
        }

        hovered = false;
        pressed = false;
        Show();
    }

    public void OnPointerDown(PointerEventData e)
    {
        if (!hovered && !pressed)
        {
            normalColor = target.Color;
        }

        pressed = true;
        Show();
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (!pressed)
        {
            return;
        }

        pressed = false;
        Show();
    }

    protected override void OnDisable()
    {
        if (hovered || pressed)
        {
            hovered = false;
            pressed = false;
            target.Color = normalColor;
        }
    }

    private void Show()
    {
        var lit = hovered ? hoverColor : normalColor;
        target.Color = pressed ? new Color(lit.r * PressedShade, lit.g * PressedShade, lit.b * PressedShade, lit.a) : lit;
    }
}
