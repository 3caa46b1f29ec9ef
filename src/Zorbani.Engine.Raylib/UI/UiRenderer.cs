using System.Numerics;
using Raylib_cs;
using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.Raylib.Text;
using Zorbani.Engine.Raylib.Window;
using Zorbani.Engine.UI;
using Image = Zorbani.Engine.UI.Image;

namespace Zorbani.Engine.Raylib.UI;

/// <summary>
/// Draws every root canvas in draw order into the letterboxed area: each element's images, then its text, then
/// its children; alpha groups fade their subtrees, scroll views clip theirs to the viewport (the same rules as
/// the event system's hit test). Needs the window.
/// </summary>
public sealed partial class UiRenderer : IDisposable
{
    private readonly FontLibrary fonts;
    private readonly ShapePainter shapes;
    private readonly SpriteDrawer sprites;
    private readonly SpriteCatalog catalog;
    private readonly TextRunCache texts = new();
    private readonly UiQuadBatch batch = new();
    private readonly List<Rectangle> clips = [];

    // The opaque panels found before the world was drawn, in draw order: what lies wholly under a later one is not drawn.
    private readonly List<Cover> covers = [];
    private int coversFrame = -1;
    private int nextCover;
    private int visits;
    private Letterbox area;
    private int frame;

    /// <summary>
    /// Draws with <paramref name="fonts"/> the sprites the game registered in <paramref name="registry"/>;
    /// <paramref name="atlas"/> is their atlas begun earlier, if it was.
    /// </summary>
    public UiRenderer(FontLibrary fonts, SpriteRegistry registry, Task<byte[]>? atlas = null)
    {
        this.fonts = fonts;
        registry.Close();
        Sprites = registry;
        catalog = new SpriteCatalog(registry);
        shapes = new ShapePainter(batch, atlas?.GetAwaiter().GetResult() ?? SpriteAtlas.Build(registry).ToBytes());
        sprites = new SpriteDrawer(shapes);
    }

    /// <summary>The interface sprites by name, as the game registered them.</summary>
    public SpriteRegistry Sprites { get; }

    public void Draw(GameHost host, Letterbox into)
    {
        area = into;
        frame++;
        visits = 0;
        nextCover = 0;
        PushClip(new Rectangle(area.X, area.Y, area.Width, area.Height));
        var canvases = host.EventSystem.GetCanvasesInDrawOrder();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled && canvas.SceneObject.RectTransform is { Parent: not RectTransform } root)
            {
                DrawNode(root, 1f, null);
            }
        }

        PopClip();
        batch.Flush();
        if (frame % 60 == 0)
        {
            texts.Sweep(frame);
        }
    }

    public void Dispose()
    {
        Pictures.Dispose();
        shapes.Dispose();
    }

    private void DrawNode(RectTransform node, float alpha, RectTransform? viewport)
    {
        if (!Shown(node, ref alpha))
        {
            return;
        }

        var components = node.SceneObject.Components;

        var rect = ToWindow(node.GetScreenRect());
        var hidden = HiddenByLaterCover(node, rect);
        var visible = !hidden && Overlaps(rect, clips[^1]);
        var clipsChildren = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image { Enabled: true, IsDestroyed: false } image when visible:
                    DrawImage(image, node, rect, alpha);
                    break;
                case TextLabel { Enabled: true, IsDestroyed: false } label when visible:
                    DrawLabel(label, node, rect, alpha);
                    break;
                case ScrollView view when view.Viewport is null || view.Viewport == node:
                    clipsChildren = true;
                    break;
                case ScrollView view:
                    viewport = view.Viewport;
                    break;
            }
        }

        clipsChildren |= node == viewport;
        if (clipsChildren)
        {
            PushClip(rect);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
            {
                DrawNode(child, alpha, viewport);
            }
        }

        if (clipsChildren)
        {
            PopClip();
        }
    }

    // Whether a node is drawn at all, with its alpha groups multiplied in; the occluder walk and the drawing walk
    // share it, so both visit the same nodes in the same order.
    private static bool Shown(RectTransform node, ref float alpha)
    {
        var obj = node.SceneObject;
        if (!obj.ActiveSelf || obj.IsDestroyed)
        {
            return false;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is AlphaGroup { Enabled: true, IsDestroyed: false } group)
            {
                alpha *= group.Alpha;
            }
        }

        return alpha > 0.002f;
    }

    private Rectangle ToWindow(RectF screen) =>
        new(area.X + screen.X, area.Y + area.Height - (screen.Y + screen.Height), screen.Width, screen.Height);

    private static bool Overlaps(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private void PushClip(Rectangle r)
    {
        if (clips.Count > 0)
        {
            var top = clips[^1];
            var x0 = MathF.Max(top.X, r.X);
            var y0 = MathF.Max(top.Y, r.Y);
            var x1 = MathF.Min(top.X + top.Width, r.X + r.Width);
            var y1 = MathF.Min(top.Y + top.Height, r.Y + r.Height);
            r = new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
        }

        clips.Add(r);
        batch.SetClip(r.X, r.Y, r.Width, r.Height);
    }

    private void PopClip()
    {
        clips.RemoveAt(clips.Count - 1);
        if (clips.Count > 0)
        {
            var r = clips[^1];
            batch.SetClip(r.X, r.Y, r.Width, r.Height);
        }
        else
        {
            batch.ClearClip();
        }
    }

    private static Vector2 AbsScale(RectTransform node)
    {
        var s = node.GetScreenScale();
        return new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
    }
}
