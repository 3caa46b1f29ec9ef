/*
 * Draws one UI image, trying the registered pictures first and the sprite styles second. DrawImage
 * settles radius, tint and turn, then either hands the whole sprite over, draws a part fill under
 * a clip, or leaves out the middle that a later panel covers. That last path reads the covers
 * CollectOccluders gathered for the same frame. DefaultRadius and TurnOnScreen also serve the
 * occluder walk, so a change to them moves both what is drawn and what counts as covered.
 */
using Raylib_cs;
using Zorbani.Engine.UI;
using EngineColor = Zorbani.Engine.Numerics.Color;
using Image = Zorbani.Engine.UI.Image;

namespace Zorbani.Engine.Raylib.UI;

public sealed partial class UiRenderer
{
    // The usual engines' colour-tint transition of a button's target graphic.
    private const float PressedTint = 0.784f;
    private const float DisabledTint = 0.784f;
    private const float DisabledAlpha = 0.5f;

    private void DrawImage(Image image, RectTransform node, Rectangle rect, float alpha)
    {
        if (Pictures.TryGet(image.Sprite, out var picture))
        {
            DrawPicture(picture, image, rect, alpha);
            return;
        }

        var look = catalog.Resolve(image.Sprite);
        var scale = AbsScale(node);
        var unit = MathF.Min(scale.X, scale.Y);
        // The smaller axis scale sets the unit, so a corner stays round when the node is stretched
        // unevenly.
        var radius = (image.CornerRadius > 0f ? image.CornerRadius * unit : DefaultRadius(look.Style, rect, unit));
        var color = image.Color;
        var pressed = false;
        var components = image.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Button { Enabled: true, IsDestroyed: false } button)
            {
                // A press on any enabled button of the object counts here, while the tint below
                // needs this image to be the button's target graphic.
                pressed |= button.IsPressed;
                if (button.TargetGraphic == image)
                {
                    color = Tint(color, button);
                }
            }
        }

        var rotation = look.Style == SpriteStyle.Spinner ? TurnOnScreen(node) : 0f;
        if (!image.Filled || image.FillAmount >= 1f)
        {
            // Only a whole, square-cornered plain rectangle can be split into bands without
            // showing it; a missing sprite is excluded because it is drawn rounded.
            if (look.Style == SpriteStyle.Plain && !look.IsMissing && radius <= 0f && LaterCoverOver(rect) is { } cover)
            {
                DrawAround(rect, cover, Colors.ToRay(color, alpha));
                return;
            }

            sprites.Draw(look, rect, radius, unit, color, alpha, pressed, rotation);
            return;
        }

        // Amounts of 1 or more have returned above, so the clamp matters for negative ones.
        var amount = Math.Clamp(image.FillAmount, 0f, 1f);
        switch (image.FillMethod)
        {
            case ImageFillMethod.Radial360:
                // The radial fill returns before any clip is pushed, so it must not reach PopClip.
                shapes.RadialFill(look.Icon is null ? rect : SpriteDrawer.Square(rect), amount, look.Icon, Colors.ToRay(color, alpha));
                return;
            case ImageFillMethod.Vertical:
                // Keeps the bottom part: at height 200 and amount 0.25 the clip starts 150 down
                // and is 50 high. The sprite itself is still drawn at full size, so its corners
                // are not squeezed.
                PushClip(new Rectangle(rect.X, rect.Y + (rect.Height * (1f - amount)), rect.Width, rect.Height * amount));
                break;
            default:
                PushClip(new Rectangle(rect.X, rect.Y, rect.Width * amount, rect.Height));
                break;
        }

        if (amount > 0f)
        {
            sprites.Draw(look, rect, radius, unit, color, alpha, pressed, rotation);
        }

        // Runs for an empty fill too, since the clip was pushed whatever the amount.
        PopClip();
    }

    // A plain rectangle (a popup's dimmed backdrop) is drawn only round the opaque panel that will cover its middle:
    // up to four bands instead of blending every pixel of the screen.
    private void DrawAround(Rectangle rect, Rectangle cover, Color color)
    {
        // Needs a cover lying inside rect, as LaterCoverOver returns it. The side bands take only
        // the cover's height, so no two bands overlap and a translucent colour is blended once.
        // For 800 × 600 with a 400 × 300 cover at (200, 150), the bands are two of 800 × 150 and
        // two of 200 × 300.
        var right = rect.X + rect.Width;
        var bottom = rect.Y + rect.Height;
        var coverBottom = cover.Y + cover.Height;
        shapes.RoundedRect(new Rectangle(rect.X, rect.Y, rect.Width, cover.Y - rect.Y), 0f, color);
        shapes.RoundedRect(new Rectangle(rect.X, coverBottom, rect.Width, bottom - coverBottom), 0f, color);
        shapes.RoundedRect(new Rectangle(rect.X, cover.Y, cover.X - rect.X, cover.Height), 0f, color);
        shapes.RoundedRect(new Rectangle(cover.X + cover.Width, cover.Y, right - cover.X - cover.Width, cover.Height), 0f, color);
    }

    private static float DefaultRadius(SpriteStyle style, Rectangle rect, float unit) => style switch
    {
        SpriteStyle.Panel => 24f * unit,
        SpriteStyle.Button or SpriteStyle.ButtonSecondary => 18f * unit,
        SpriteStyle.Toast or SpriteStyle.Gauge or SpriteStyle.GaugeFill => MathF.Min(rect.Width, rect.Height) * 0.5f,
        SpriteStyle.GaugeMarker => 4f * unit,
        _ => 0f,
    };

    private static EngineColor Tint(EngineColor color, Button button)
    {
        // Tested before the press, so a button that cannot be used looks greyed even while held.
        if (!button.IsInteractable())
        {
            return new EngineColor(color.r * DisabledTint, color.g * DisabledTint, color.b * DisabledTint, color.a * DisabledAlpha);
        }

        return button.IsPressed ? new EngineColor(color.r * PressedTint, color.g * PressedTint, color.b * PressedTint, color.a) : color;
    }

    /// <summary>The element's turn on screen in degrees, clockwise: the UI's z angles (counter-clockwise) summed up the tree.</summary>
    private static float TurnOnScreen(RectTransform node)
    {
        var degrees = 0f;
        // Stops at the first parent that is not a RectTransform; local angles of 30 and -10 give
        // -20.
        for (var t = (Zorbani.Engine.Core.Transform?)node; t is RectTransform; t = t.Parent)
        {
            degrees += t.LocalEulerAngles.Z;
        }

        return -degrees;
    }
}
