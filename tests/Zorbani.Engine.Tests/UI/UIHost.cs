using System.Numerics;
using Zorbani.Engine.Backend;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.UI;

namespace Zorbani.Engine.Tests.UI;

/// <summary>A host with a screen of a given size, scripted input and helpers to build UI trees by hand.</summary>
internal sealed class UIHost : IDisposable
{
    private readonly HeadlessHost headless;

    public UIHost(int width = 720, int height = 1280) =>
        headless = HeadlessHost.Create("zorbani-ui").WithScreen(width, height).Build();

    public GameHost Host => headless.Host;

    public HeadlessScreen Screen => headless.Screen;

    public HostDriver Driver => headless.Driver;

    public LogCapture Lines => headless.LogLines;

    /// <summary>Every pointer event of every recorder, as "Name.Event", in delivery order.</summary>
    public List<string> Journal { get; } = [];

    public static Vector2 V(float x, float y) => new(x, y);

    public SceneObject AddCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var root = new SceneObject(name, ui: true);
        var rect = root.RectTransform!;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        root.AddComponent(new Canvas { SortingOrder = sortingOrder });
        return Host.Instantiate(root);
    }

    /// <summary>A UI node anchored at one point (centre by default) with the pivot at the same point.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        var obj = new SceneObject(name, ui: true);
        var rect = obj.RectTransform!;
        var a = anchor ?? V(0.5f, 0.5f);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta, rect.AnchoredPosition) = (a, a, a, size, position);
        parent.AddChild(obj);
        return obj;
    }

    /// <summary>A node that fills its parent.</summary>
    public static SceneObject Stretch(SceneObject parent, string name)
    {
        var obj = Node(parent, name, Vector2.Zero);
        (obj.RectTransform!.AnchorMin, obj.RectTransform.AnchorMax) = (Vector2.Zero, Vector2.One);
        return obj;
    }

    /// <summary>A hittable node (an image) that records every pointer event it gets.</summary>
    public Recorder Target(SceneObject parent, string name, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        var obj = Node(parent, name, size, position, anchor);
        obj.AddComponent(new Image());
        return obj.AddComponent(new Recorder(Journal));
    }

    public string[] EventsOf(string name) =>
        Journal.Where(e => e.StartsWith(name + ".", StringComparison.Ordinal)).Select(e => e[(name.Length + 1)..]).ToArray();

    public void Dispose() => headless.Dispose();
}

/// <summary>Journals every pointer event as "ObjectName.Event".</summary>
internal class Recorder(List<string> journal) : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    public Recorder()
        : this([])
    {
    }

    public void OnPointerDown(PointerEventData e) => Add("Down");

    public void OnPointerUp(PointerEventData e) => Add("Up");

    public void OnPointerClick(PointerEventData e) => Add("Click");

    public void OnPointerEnter(PointerEventData e) => Add("Enter");

    public void OnPointerExit(PointerEventData e) => Add("Exit");

    protected void Add(string e) => journal.Add(SceneObject.Name + "." + e);
}

/// <summary>A recorder that also takes drags.</summary>
internal sealed class DragRecorder(List<string> journal) : Recorder(journal), IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public DragRecorder()
        : this([])
    {
    }

    public void OnBeginDrag(PointerEventData e) => Add("BeginDrag");

    public void OnDrag(PointerEventData e) => Add("Drag");

    public void OnEndDrag(PointerEventData e) => Add("EndDrag");
}
