using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using static Zorbani.Engine.Tests.UI.UIHost;

namespace Zorbani.Engine.Tests.UI;

/// <summary>
/// A 400 × 600 vertical list view in the middle of the canvas over a 400 × 1600 content pinned at its top,
/// so the content can move up by 1000 units. "Item" is a button in the top row, "Far" one 700 units down,
/// below the view.
/// </summary>
internal sealed class ScrollViewFixture : IDisposable
{
    public ScrollViewFixture(int width = 720, int height = 1280, bool horizontal = false)
    {
        T = new UIHost(width, height);
        var canvas = T.AddCanvas();
        var view = Node(canvas, "View", V(400, 600));
        view.AddComponent(new Image());
        var content = Node(view, "Content", horizontal ? V(1200, 600) : V(400, 1600), anchor: horizontal ? V(0, 0.5f) : V(0.5f, 1));
        Content = content.RectTransform!;
        View = view.AddComponent(new ScrollView { Content = Content, Horizontal = horizontal, Vertical = !horizontal });
        View.OnValueChanged.AddListener(Values.Add);
        Item = AddButton(content, "Item", V(0, 0));
        Far = AddButton(content, "Far", horizontal ? V(700, 0) : V(0, -700));
        ItemButton.OnClick.AddListener(() => Clicks++);
    }

    public UIHost T { get; }

    public ScrollView View { get; }

    public RectTransform Content { get; }

    public SceneObject Item { get; }

    public SceneObject Far { get; }

    public Button ItemButton => Item.GetComponent<Button>()!;

    public int Clicks { get; private set; }

    /// <summary>Every value the view reported, in order.</summary>
    public List<Vector2> Values { get; } = [];

    public Vector2 ViewCentre => View.GetViewportScreenRect().Center;

    public void Dispose() => T.Dispose();

    private SceneObject AddButton(SceneObject content, string name, Vector2 position)
    {
        var obj = Node(content, name, V(100, 100), position, anchor: Content.AnchorMin.X == 0 ? V(0, 0.5f) : V(0.5f, 1));
        obj.AddComponent(new Image());
        obj.AddComponent(new Button());
        obj.AddComponent(new Recorder(T.Journal));
        return obj;
    }
}
