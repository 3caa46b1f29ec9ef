/*
 * Pointer enter saves the image's colour and lightens it; pointer exit and disabling both put the
 * saved colour back.
 */
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Color = Zorbani.Engine.Math.Color;

namespace Zorbani.Game.Screens.Popups;

/// <summary>Mouse feedback for a popup button: its image lightens while the pointer is over it.</summary>
public sealed class HoverLift : Component, IPointerEnterHandler, IPointerExitHandler
{
    public float amount = 0.16f;

    private Image? image;
    private Color rest;
    private bool hovered;

    public bool Hovered => hovered;

    public void OnPointerEnter(PointerEventData e)
    {
        image ??= SceneObject.GetComponent<Image>();
        // A second enter without an exit would otherwise save the lightened colour as the resting
        // one.
        if (hovered || image is null)
        {
            return;
        }

        hovered = true;
        rest = image.Color;
        image.Color = new Color(Lift(rest.r), Lift(rest.g), Lift(rest.b), rest.a);
    }

    public void OnPointerExit(PointerEventData e) => Restore();

    protected override void OnDisable() => Restore();

    /// <summary>
    /// Closes part of the gap to 1: at 0.16, 0.5 becomes 0.58 and 1 stays 1.
    /// </summary>
    private float Lift(float channel) => channel + ((1f - channel) * amount);

    private void Restore()
    {
        if (hovered && image is not null)
        {
            // Overwrites any colour set elsewhere during the hover.
            image.Color = rest;
        }

        hovered = false;
    }
}
