using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Color = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Game.UIKit;

/// <summary>
/// Lights a control's face while the mouse is over it, so a desktop player sees what a click would hit, and can shade
/// it while pressed, so the tap is felt; the shape keeps its size, so a press at its edge still lands. The face's rest
/// colour is read when the pointer arrives; a face recoloured meanwhile (a toggle switched by the click) keeps its new
/// colour as its rest colour.
/// </summary>
public sealed class UEHoverTint : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    public const float DefaultLighten = 0.14f;
    public const float PressedShade = 0.8f;

    [OptionalReference]
    public Image? target;

    /// <summary>How far towards white the face goes under the mouse, unless <see cref="hoverColor"/> names the colour.</summary>
    public float lighten = DefaultLighten;

    public Color? hoverColor;

    /// <summary>The factor of the face's colour while pressed; 1 leaves it lit.</summary>
    public float pressedShade = 1f;

    private Color restColor;
    private Color shownColor;
    private bool hovered;
    private bool pressed;
    private bool lit;

    public bool IsHovered => hovered;

    public void OnPointerEnter(PointerEventData e)
    {
        if (!hovered)
        {
            hovered = true;
            Show();
        }
    }

    public void OnPointerExit(PointerEventData e)
    {
        if (hovered || pressed)
        {
            Show(rest: true);
        }
    }

    public void OnPointerDown(PointerEventData e)
    {
        pressed = true;
        Show();
    }

    public void OnPointerUp(PointerEventData e)
    {
        if (pressed)
        {
            pressed = false;
            Show();
        }
    }

    protected override void OnDisable()
    {
        if (hovered || pressed)
        {
            Show(rest: true);
        }
    }

    private void Show(bool rest = false)
    {
        if (Face() is not { } face)
        {
            return;
        }

        // First light since resting, or someone else recoloured the face: its colour now is the rest colour.
        if (!lit || face.Color != shownColor)
        {
            restColor = face.Color;
        }

        if (rest)
        {
            (hovered, pressed, lit) = (false, false, false);
            face.Color = restColor;
            return;
        }

        var colour = hovered ? hoverColor ?? Lighten(restColor) : restColor;
        shownColor = pressed ? new Color(colour.r * pressedShade, colour.g * pressedShade, colour.b * pressedShade, colour.a) : colour;
        face.Color = shownColor;
        lit = true;
    }

    private Color Lighten(Color c) =>
        new(c.r + ((1f - c.r) * lighten), c.g + ((1f - c.g) * lighten), c.b + ((1f - c.b) * lighten), c.a);

    private Image? Face() => target ?? SceneObject.GetComponent<Image>();
}
