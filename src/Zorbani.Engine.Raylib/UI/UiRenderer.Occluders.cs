/*
 * Finds the opaque window rectangles of the coming frame before it is drawn, and lets the drawing
 * pass skip what they hide. CollectOccluders walks the canvases and numbers each shown node
 * through visits, storing that number with every cover. While drawing, HiddenByLaterCover numbers
 * nodes with the same counter and moves nextCover past the covers already reached; LaterCoverOver
 * then looks only at those still to come. Both walks must therefore visit the same nodes in the
 * same order, starting from the same number.
 */
using Raylib_cs;
using Zorbani.Engine.Core;
using Zorbani.Engine.Raylib.Window;
using Zorbani.Engine.UI;
using Image = Zorbani.Engine.UI.Image;

namespace Zorbani.Engine.Raylib.UI;

public sealed partial class UiRenderer
{
    /// <summary>
    /// Puts into <paramref name="into"/> the window rectangles this frame's interface will cover opaquely (see
    /// <see cref="Occluder"/>), walking the tree as <see cref="Draw"/> will; the world is not shaded under them.
    /// </summary>
    public void CollectOccluders(GameHost host, Letterbox box, List<Rectangle> into)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        covers.Clear();
        visits = 0;
        // The covers are meant for the next frame number: the drawing side uses them only once
        // frame has gone up by exactly one, and otherwise draws everything.
        coversFrame = frame + 1;
        area = box;
        var clip = new Rectangle(box.X, box.Y, box.Width, box.Height);
        var canvases = host.EventSystem.GetCanvasesInDrawOrder();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            // A canvas under another RectTransform is no root here; the walk from its parent
            // reaches it, and starting from it again would number its nodes twice.
            if (canvas.IsActiveAndEnabled && canvas.SceneObject.RectTransform is { Parent: not RectTransform } root)
            {
                FindOccluders(root, 1f, null, clip, into);
            }
        }

        // Only the caller's list is thinned; covers keeps every find with its order and node.
        Occluder.DropContained(into);
    }

    private void FindOccluders(RectTransform node, float alpha, RectTransform? viewport, Rectangle clip, List<Rectangle> into)
    {
        // Shown also updates alpha, which is passed on to the children. A hidden node takes no
        // number, and neither does its subtree.
        if (!Shown(node, ref alpha))
        {
            return;
        }

        var components = node.SceneObject.Components;

        // Taken before the children and even without an image, so parents number lower than their
        // descendants, and the numbers rise along covers.
        var order = visits++;
        var rect = ToWindow(node.GetScreenRect());
        var clipsChildren = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Enabled: true, IsDestroyed: false } image when Overlaps(rect, clip):
                    if (OccluderOf(image, node, rect, alpha, clip) is { } covered)
                    {
                        into.Add(covered);
                        covers.Add(new Cover(covered, order, node));
                    }

                    break;
                // A scroll view with no viewport of its own clips at this node. With a separate
                // one, the viewport is handed down and clipping starts when the walk arrives
                // there.
                case ScrollView view when view.Viewport is null || view.Viewport == node:
                    clipsChildren = true;
                    break;
                case ScrollView view:
                    viewport = view.Viewport;
                    break;
            }
        }

        clipsChildren |= node == viewport;
        // The node's own image was tested against the outer clip; only its children get the
        // narrower one.
        var inner = clipsChildren ? Intersect(clip, rect) : clip;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
            {
                FindOccluders(child, alpha, viewport, inner, into);
            }
        }
    }

    // As DrawImage draws it: pictures, pressed or greyed buttons and part-filled images do not count.
    private Rectangle? OccluderOf(Image image, RectTransform node, Rectangle rect, float alpha, Rectangle clip)
    {
        // An image with a Button beside it is left out whatever the button's state, so no tint has
        // to be considered here.
        if (Pictures.TryGet(image.Sprite, out _) || image.SceneObject.GetComponent<Button>() is not null)
        {
            return null;
        }

        var look = catalog.Resolve(image.Sprite);
        var scale = AbsScale(node);
        var unit = MathF.Min(scale.X, scale.Y);
        // Must stay the same rule as in DrawImage, or the covered area would not match the drawn
        // corners.
        var radius = image.CornerRadius > 0f ? image.CornerRadius * unit : DefaultRadius(look.Style, rect, unit);
        var whole = !image.Filled || image.FillAmount >= 1f;
        return Occluder.Of(look, rect, radius, image.Color, alpha, whole, TurnOnScreen(node), clip);
    }

    // Whether what this node draws (with room for shadows and a text's overflow) lies under a panel drawn after it.
    private bool HiddenByLaterCover(RectTransform node, Rectangle rect)
    {
        // Counted before any return, so the numbering keeps step with the nodes even when the
        // covers are not used.
        var order = visits++;
        if (coversFrame != frame)
        {
            return false;
        }

        // Skips covers drawn earlier and the node's own, so a panel never hides itself. With
        // covers at orders 3 and 7, node 5 is tested against 7 alone.
        while (nextCover < covers.Count && covers[nextCover].Order <= order)
        {
            if (covers[nextCover].Order == order && covers[nextCover].Node != node)
            {
                // The tree is not the one the covers were found in: draw everything this frame.
                coversFrame = -1;
                return false;
            }

            nextCover++;
        }

        const float Margin = 24f;
        var outer = new Rectangle(rect.X - Margin, rect.Y - Margin, rect.Width + (2f * Margin), rect.Height + (2f * Margin));
        for (var i = nextCover; i < covers.Count; i++)
        {
            var c = covers[i].Rect;
            // One cover must hold the whole widened box; two that do so only together do not
            // count. A 100 × 40 node at (50, 50) needs a cover from (26, 26) to (174, 114).
            if (outer.X >= c.X && outer.Y >= c.Y && outer.X + outer.Width <= c.X + c.Width && outer.Y + outer.Height <= c.Y + c.Height)
            {
                return true;
            }
        }

        return false;
    }

    // The largest panel drawn after the node being drawn that overlaps rect, cut to it; null when none does.
    private Rectangle? LaterCoverOver(Rectangle rect)
    {
        if (coversFrame != frame)
        {
            return null;
        }

        Rectangle? largest = null;
        var largestArea = 0f;
        for (var i = nextCover; i < covers.Count; i++)
        {
            var part = Intersect(covers[i].Rect, rect);
            var area = part.Width * part.Height;
            // Starting from zero, a cover that misses rect has area 0 and is never chosen; of
            // equal areas the earlier one stays.
            if (area > largestArea)
            {
                (largest, largestArea) = (part, area);
            }
        }

        return largest;
    }

    private readonly record struct Cover(Rectangle Rect, int Order, RectTransform Node);

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.X + a.Width, b.X + b.Width);
        var y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        // Rectangles apart give size 0 instead of a negative one: spans 0 to 10 and 15 to 25 yield
        // x0 = 15, x1 = 10 and width 0.
        return new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
