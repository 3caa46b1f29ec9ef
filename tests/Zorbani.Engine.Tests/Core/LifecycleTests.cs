/*
 * Pins down when a host runs Awake, OnEnable, Start, Update and OnDisable as objects are created,
 * attached, hidden and disabled. A test builds a small tree, either live through the host or
 * detached and then handed to Instantiate, and its probes write "label.Hook" to the journal of the
 * TestHost in field t. Comparing whole lists checks the order and the absence of hooks as well as
 * their presence. Clearing the journal between phases limits the next assertion to what happens
 * after that point. xUnit creates the class anew for each test case, so no host or journal is
 * shared between cases.
 */
using Zorbani.Engine.Core;

namespace Zorbani.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void CreationWakesAtOnceAndStartRunsBeforeTheFirstUpdateOfTheNextFrame()
    {
        t.Add("a");
        var tree = new SceneObject("tree");
        // The tree is still detached, so adding b and c journals nothing; their hooks run inside
        // the Instantiate call below, parent before child.
        tree.AddComponent(t.NewProbe("b"));
        tree.AddChild(new SceneObject("child")).AddComponent(t.NewProbe("c"));
        Assert.Equal(["a.Awake", "a.OnEnable"], t.Journal);

        t.Host.Instantiate(tree);
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable", "c.Awake", "c.OnEnable"], t.Journal);

        t.Journal.Clear();
        t.Host.Step(0.1f);
        // Start runs for all three probes before the first Update of any, so an Update can rely on
        // its neighbours having started. The second step shows that Start does not repeat.
        Assert.Equal(["a.Start", "b.Start", "c.Start", "a.Update", "b.Update", "c.Update"], t.Journal);

        t.Journal.Clear();
        t.Host.Step(0.1f);
        Assert.Equal(["a.Update", "b.Update", "c.Update"], t.Journal);
    }

    [Fact]
    public void InstantiatingABranchOfADetachedTreeTakesItOutAsARoot()
    {
        var tree = new SceneObject("tree");
        var branch = tree.AddChild(new SceneObject("branch"));
        branch.AddComponent(t.NewProbe("b"));

        t.Host.Instantiate(branch);

        // An object has one parent at most, so Instantiate without a parent must unlink the branch
        // from the tree. Otherwise it would be both a host root and a child of an object the host
        // does not hold.
        Assert.Null(branch.Parent);
        Assert.Equal(0, tree.Transform.ChildCount);
        Assert.Equal(["branch"], t.Host.Roots.Select(r => r.Name));
        Assert.Equal(["b.Awake", "b.OnEnable"], t.Journal);
    }

    [Fact]
    public void UpdatesRunInCreationOrderNotHierarchyOrder()
    {
        // The order follows when each component was added, not where it sits. Walking the
        // hierarchy would give 1, 4, 3, 2, because 4 shares an object with 1 and 3 is on its
        // child.
        var first = t.Host.CreateObject("first");
        first.AddComponent(t.NewProbe("1"));
        t.Add("2");
        first.AddChild(new SceneObject("late")).AddComponent(t.NewProbe("3"));
        first.AddComponent(t.NewProbe("4"));

        t.Host.Step(0.1f);

        Assert.Equal(["1.Update", "2.Update", "3.Update", "4.Update"], t.Only("Update"));
    }

    [Fact]
    public void ComponentCreatedDuringAnUpdateStartsAndUpdatesFromTheNextFrame()
    {
        var a = t.Add("a");
        t.Add("b");
        t.Journal.Clear();
        a.Then = hook =>
        {
            // The frame check makes the hook create n in the first step only; without it the
            // second step would add another probe and change the journal.
            if (hook == "Update" && t.Host.Time.FrameCount == 1)
            {
                t.Host.CreateObject("new").AddComponent(t.NewProbe("n"));
            }
        };

        t.Host.Step(0.1f);
        // Awake and OnEnable run inside AddComponent, in the middle of a's Update, while Start and
        // Update wait. In the next frame n.Start comes before a.Update although n is the newest.
        Assert.Equal(["a.Start", "b.Start", "a.Update", "n.Awake", "n.OnEnable", "b.Update"], t.Journal);

        t.Journal.Clear();
        t.Host.Step(0.1f);
        Assert.Equal(["n.Start", "a.Update", "b.Update", "n.Update"], t.Journal);
    }

    // The probe sits on a child of a parent; each step flips one flag.
    [Theory]
    [InlineData("disable", "OnDisable", false)]
    [InlineData("disable enable", "OnDisable OnEnable", true)]
    [InlineData("disable disable enable enable", "OnDisable OnEnable", true)]
    [InlineData("hideParent showParent", "OnDisable OnEnable", true)]
    [InlineData("hideParent disable showParent", "OnDisable", false)]
    [InlineData("disable hideParent enable showParent", "OnDisable OnEnable", true)]
    [InlineData("hideSelf hideParent showParent", "OnDisable", false)]
    [InlineData("hideParent hideSelf showParent", "OnDisable", false)]
    [InlineData("hideSelf hideParent showParent showSelf", "OnDisable OnEnable", true)]
    [InlineData("hideParent hideParent showParent showParent", "OnDisable OnEnable", true)]
    public void EnabledAndSetActiveRunTheHooksOnlyWhenTheEffectiveStateChanges(string steps, string hooks, bool updates)
    {
        var parent = t.Host.CreateObject("parent");
        var child = t.Host.CreateObject("child", parent.Transform);
        var probe = child.AddComponent(t.NewProbe("p"));
        // This step gets Start out of the way, so that the journal checked later holds only the
        // hooks caused by the flips, and then at most one Update.
        t.Host.Step(0.1f);
        t.Journal.Clear();

        // The probe is effectively on only while it is enabled and both objects are active. For
        // "hideParent disable showParent", the first step runs OnDisable, the second changes
        // nothing because the probe is already off, and the third leaves it off because Enabled is
        // false. The flags are not counters: after two hideParent steps a single showParent brings
        // the probe back.
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "disable": probe.Enabled = false; break;
                case "enable": probe.Enabled = true; break;
                case "hideParent": parent.SetActive(false); break;
                case "showParent": parent.SetActive(true); break;
                case "hideSelf": child.SetActive(false); break;
                case "showSelf": child.SetActive(true); break;
            }
        }

        Assert.Equal(hooks.Split(' ').Select(h => "p." + h), t.Journal);
        Assert.Equal(updates, probe.IsActiveAndEnabled);
        t.Journal.Clear();
        t.Host.Step(0.1f);
        // A probe that is back on gets its Update without a second Start, and one that is off gets
        // nothing.
        Assert.Equal(updates ? ["p.Update"] : Array.Empty<string>(), t.Journal);
    }

    [Fact]
    public void ParentDeactivationReachesChildrenAndAChildInactiveByItselfStaysAsleep()
    {
        var parent = t.Host.CreateObject("parent");
        parent.AddComponent(t.NewProbe("p"));
        var child = t.Host.CreateObject("child", parent.Transform);
        child.AddComponent(t.NewProbe("c"));
        var sleeper = new SceneObject("sleeper");
        // Deactivated while detached and before it gets its probe, so joining the live tree below
        // does not wake s.
        sleeper.SetActive(false);
        sleeper.AddComponent(t.NewProbe("s"));
        child.AddChild(sleeper);
        t.Journal.Clear();

        parent.SetActive(false);
        Assert.Equal(["p.OnDisable", "c.OnDisable"], t.Journal);
        Assert.False(child.ActiveInHierarchy);
        // Hiding the parent changes only the child's effective state. The child's own flag stays
        // true, which is what lets it come back when the parent is shown.
        Assert.True(child.ActiveSelf);

        t.Journal.Clear();
        parent.SetActive(true);
        Assert.Equal(["p.OnEnable", "c.OnEnable"], t.Journal);
        Assert.False(sleeper.ActiveInHierarchy);

        t.Journal.Clear();
        sleeper.SetActive(true);
        t.Host.Step(0.1f);
        // Waking s is immediate, but the Start of p and c was still pending because no frame had
        // run yet. All three then start in creation order.
        Assert.Equal(["s.Awake", "s.OnEnable", "p.Start", "c.Start", "s.Start", "p.Update", "c.Update", "s.Update"], t.Journal);
    }

    [Fact]
    public void AwakeWaitsUntilTheObjectIsActiveInTheHierarchy()
    {
        var tree = new SceneObject("tree");
        tree.SetActive(false);
        tree.AddComponent(t.NewProbe("a"));
        // Awake depends on the object being active, OnEnable also on the component being enabled.
        // Once the tree is shown, this probe therefore gets Awake but no OnEnable, Start or
        // Update.
        tree.AddComponent(t.NewProbe("off")).Enabled = false;
        t.Host.Instantiate(tree);
        var hidden = t.Host.CreateObject("hidden");
        hidden.SetActive(false);
        // Being in the host is not enough: "under" is active itself but has a hidden parent, so u
        // stays asleep even through the step below.
        var under = t.Host.Instantiate(new SceneObject("under"), hidden.Transform);
        under.AddComponent(t.NewProbe("u"));
        t.Host.Step(0.1f);
        Assert.Empty(t.Journal);

        tree.SetActive(true);
        hidden.SetActive(true);
        Assert.Equal(["a.Awake", "a.OnEnable", "off.Awake", "u.Awake", "u.OnEnable"], t.Journal);

        t.Journal.Clear();
        t.Host.Step(0.1f);
        Assert.Equal(["a.Start", "u.Start", "a.Update", "u.Update"], t.Journal);
    }

    [Fact]
    public void ObjectDeactivatedInAwakeWakesItsOtherComponentsAndChildrenOnlyOnceActiveAgain()
    {
        var tree = new SceneObject("tree");
        var first = tree.AddComponent(t.NewProbe("first"));
        tree.AddComponent(t.NewProbe("second"));
        tree.AddChild(new SceneObject("child")).AddComponent(t.NewProbe("child"));
        first.Then = hook =>
        {
            // Hiding the tree from inside the first Awake cuts the waking short: first misses its
            // OnEnable, and second and child are not woken at all.
            if (hook == "Awake")
            {
                tree.SetActive(false);
            }
        };

        t.Host.Instantiate(tree);
        Assert.Equal(["first.Awake"], t.Journal);

        t.Journal.Clear();
        tree.SetActive(true);
        // Each probe resumes where it stopped. Awake has already run on first, so it gets only
        // OnEnable, while the others get both hooks.
        Assert.Equal(["first.OnEnable", "second.Awake", "second.OnEnable", "child.Awake", "child.OnEnable"], t.Journal);
    }
}
