using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Color = Zorbani.Engine.Math.Color;

namespace Zorbani.Game.UIKit;

/// <summary>
/// Lightens a control's face while the mouse is over it, so a desktop player sees what a click would hit. The face
/// colour is read when the pointer enters; a face recoloured while lit (a toggle switched by the click) keeps its
/// new colour when the pointer leaves.
/// </summary>
public sealed class UEHoverTint : Component, IPointerEnterHandler, IPointerExitHandler
{
    public const float DefaultLighten = 0.14f;

    [OptionalReference]
    public Image? target;

    public float lighten = DefaultLighten;

    private Color restColor;
    private Color litColor;
    private bool hovered;

    public bool IsHovered => hovered;

    public void OnPointerEnter(PointerEventData e)
    {
        if (hovered || Face() is not { } face)
        {
            return;
        }

        hovered = true;
        restColor = face.Color;
        litColor = new Color(
            restColor.r + ((1f - restColor.r) * lighten),
            restColor.g + ((1f - restColor.g) * lighten),
            restColor.b + ((1f - restColor.b) * lighten),
            restColor.a);
        face.Color = litColor;
    }

    public void OnPointerExit(PointerEventData e) => Rest();

    protected override void OnDisable() => Rest();

    private void Rest()
    {
        if (!hovered)
        {
            return;
        }

        hovered = false;
        if (Face() is { } face && face.Color == litColor)
        {
            face.Color = restColor;
        }
    }

    private Image? Face() => target ?? SceneObject.GetComponent<Image>();
}
