/*
 * Checks what Host.Clone carries from a scene object tree to its copy. Settings are copied,
 * runtime state starts anew, and references and listeners that point into the tree are redirected
 * to the matching copies, while those pointing outside stay as they are. Holder and HolderBase
 * exist to offer the different kinds of member a clone has to deal with, and their counters show
 * which instance a call reached.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;

namespace Zorbani.Engine.Tests.Core;

public sealed class CloneTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no host is shared between tests.
    /// </summary>
    private readonly TestHost t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void SettingsAreCopiedAndRuntimeStateStartsFresh()
    {
        var source = t.Host.CreateObject("source");
        source.Tag = "Building";
        source.Transform.LocalPosition = new Vector3(1, 2, 3);
        source.Transform.LocalScale = new Vector3(2, 2, 2);
        var h = source.AddComponent(new Holder { Count = 7, Title = "mine", Init = 9, Numbers = [1, 2], Words = ["x"] });
        // Both fields are private, but speed carries LayoutField and runtime does not: the copy is
        // expected to have 2.5 and 0.
        h.SetSecrets(speed: 2.5f, runtime: 41);
        h.Enabled = false;
        // This setting is a private field of the base class, so copying only the fields Holder
        // itself declares would lose it.
        source.AddComponent(new Holder()).SetBaseSetting(13);

        var copy = t.Host.Clone(source);
        var c = copy.GetComponent<Holder>()!;

        Assert.Equal(("source", "Building", new Vector3(1, 2, 3), new Vector3(2, 2, 2)), (copy.Name, copy.Tag, copy.Transform.LocalPosition, copy.Transform.LocalScale));
        Assert.Equal((7, "mine", 9, 2.5f, 0, false), (c.Count, c.Title, c.Init, c.Speed, c.Runtime, c.Enabled));
        Assert.Equal(13, ((Holder)copy.Components[1]).BaseSetting);
        Assert.Equal([1, 2], c.Numbers);
        Assert.NotSame(h.Numbers, c.Numbers);
        Assert.NotSame(h.Words, c.Words);
        // Changing the copy's list must leave the source's alone, which a shared reference would
        // not.
        c.Words.Add("y");
        Assert.Equal(["x"], h.Words);
        // One, not the source's count plus one: the counter starts fresh and Awake runs once on
        // the copy, even though the component is disabled.
        Assert.Equal(1, c.AwakeCount);
        // Awake already saw 7, so the settings must be in place before the hook runs.
        Assert.Equal(7, c.CountSeenInAwake);
    }

    [Fact]
    public void ALabelsCloneShowsItsTextWhetherGivenAsAStringOrAsCharacters()
    {
        var source = t.Host.CreateObject("labels");
        source.AddComponent(new TextLabel { Text = "완료" });
        // SetText gives the label characters instead of a string; the copy must show them through
        // both Text and Chars.
        source.AddComponent(new TextLabel()).SetText("12,345위");

        var copy = t.Host.Clone(source);
        var labels = new List<TextLabel>();
        copy.GetComponents(labels);

        Assert.Equal(("완료", "12,345위"), (labels[0].Text, labels[1].Text));
        Assert.Equal("12,345위", labels[1].Chars.ToString());
        // Writing to the copy must not reach the source, so the two labels cannot share their
        // characters.
        labels[1].SetText("1위");
        Assert.Equal("12,345위", ((TextLabel)source.Components[1]).Text);
    }

    [Fact]
    public void ReferencesIntoTheTreePointAtTheCopiesAndOutsideReferencesAreKept()
    {
        // This object is not below root, so references to it must survive the clone unchanged.
        var outside = t.Host.CreateObject("outside").AddComponent(new Holder());
        var root = t.Host.CreateObject("root");
        var child = t.Host.CreateObject("child", root.Transform);
        var hr = root.AddComponent(new Holder());
        var hc = child.AddComponent(new Holder());
        hr.Target = child.Transform;
        hr.Peer = hc;
        hr.Outside = outside.SceneObject;
        // The array mixes a child's component, an outside one and the owner itself, so elements
        // have to be mapped one by one.
        hr.Items = [hc, outside, hr];
        hr.Points = [root.Transform, child.Transform];
        hr.Clicked.AddListener(hc.Hit);
        hr.Clicked.AddListener(outside.Hit);
        hr.Pressed.AddListener(hr.Hit);
        hr.Valued.AddListener(hc.Add);
        // A plain delegate needs the same redirection as the event listeners: its target must
        // become the copied child.
        hr.Callback = hc.Hit;

        var copy = t.Host.Clone(root);
        var cr = copy.GetComponent<Holder>()!;
        var cc = copy.Transform.GetChild(0).SceneObject.GetComponent<Holder>()!;

        Assert.NotSame(hc, cc);
        Assert.Same(cc.Transform, cr.Target);
        Assert.Same(cc, cr.Peer);
        Assert.Same(outside.SceneObject, cr.Outside);
        Assert.Equal<Component>([cc, outside, cr], cr.Items);
        Assert.Equal([copy.Transform, cc.Transform], cr.Points);
        cr.Clicked.Invoke();
        cr.Pressed.Invoke();
        cr.Valued.Invoke(5);
        cr.Callback!();
        // The source's counters are still zero, so none of the copied listeners kept its old
        // target inside the tree.
        Assert.Equal((0, 0, 0), (hr.Hits, hc.Hits, hc.Sum));
        // The copied child is hit twice, by Clicked and by Callback, and gets 5 from Valued;
        // Pressed hits the copied root and Clicked also hits the outside object.
        Assert.Equal((1, 2, 5, 1), (cr.Hits, cc.Hits, cc.Sum, outside.Hits));
        hr.Clicked.Invoke();
        Assert.Equal((1, 2), (hc.Hits, outside.Hits));
    }

    [Fact]
    public void InactiveAndDestroyedPartsAreHandledLikeTheSource()
    {
        var root = t.Host.CreateObject("root");
        var off = t.Host.CreateObject("off", root.Transform);
        off.SetActive(false);
        off.AddComponent(new Holder());
        // No Step follows before the clone, so the destruction is still pending; the copy must
        // nevertheless leave this child out.
        t.Host.CreateObject("doomed", root.Transform).Destroy();

        var copy = t.Host.Clone(root, t.Host.CreateObject("parent").Transform);

        Assert.Equal("parent/root", copy.Path);
        Assert.Equal(1, copy.Transform.ChildCount);
        var offCopy = copy.Transform.GetChild(0).SceneObject;
        Assert.False(offCopy.ActiveSelf);
        // Awake waits for the first activation, as it does for an object created inactive.
        Assert.Equal(0, offCopy.GetComponent<Holder>()!.AwakeCount);
        offCopy.SetActive(true);
        Assert.Equal(1, offCopy.GetComponent<Holder>()!.AwakeCount);
    }

    private class HolderBase : Component
    {
        /// <summary>
        /// LayoutField marks a private field as a setting to be copied.
        /// </summary>
        [LayoutField]
        private int baseSetting;

        public int BaseSetting => baseSetting;

        public void SetBaseSetting(int value) => baseSetting = value;
    }

    private sealed class Holder : HolderBase
    {
        /// <summary>
        /// Being readonly, this event cannot be given a new instance by ordinary assignment, yet
        /// its listeners must reach the copy.
        /// </summary>
        public readonly LayoutEvent Pressed = new();
        public int Count;
        public int[] Numbers = [];
        public List<string> Words = [];
        public Transform? Target;
        public Holder? Peer;
        public SceneObject? Outside;
        public Component[] Items = [];
        public List<Transform> Points = [];
        public Action? Callback;

        [LayoutField]
        private float speed;
        private int runtime;

        public string Title { get; set; } = "";

        /// <summary>
        /// An init-only property still counts as a setting: the copy is expected to have the value
        /// 9.
        /// </summary>
        public int Init { get; init; }

        public LayoutEvent Clicked { get; set; } = new();

        public LayoutEvent<int> Valued { get; set; } = new();

        /// <summary>
        /// The counters have private setters and no LayoutField, which makes them runtime state
        /// that a copy does not inherit.
        /// </summary>
        public int Hits { get; private set; }

        public int Sum { get; private set; }

        public int AwakeCount { get; private set; }

        public int CountSeenInAwake { get; private set; }

        public float Speed => speed;

        public int Runtime => runtime;

        public void SetSecrets(float speed, int runtime)
        {
            this.speed = speed;
            this.runtime = runtime;
        }

        public void Hit() => Hits++;

        public void Add(int value) => Sum += value;

        protected override void Awake()
        {
            AwakeCount++;
            // Records what the settings looked like at the moment Awake ran, so a test can prove
            // the order.
            CountSeenInAwake = Count;
        }
    }
}
