/*
 * Checks how a host swaps scenes, when a requested load takes effect, and how scene builders and
 * layout assets create objects. The constructor registers scenes A and B, each with one root
 * object and one probe, and a Draw callback that journals "draw", so a load can be placed against
 * the rest of the frame. Outside a frame or hook LoadScene acts at once; inside one it waits.
 * Tests rely on this by loading A first, then clearing the journal and triggering the load they
 * examine.
 */
using Zorbani.Engine.Core;

namespace Zorbani.Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly TestHost t = new();

    public SceneTests()
    {
        t.Host.Scenes.Register("A", h => h.CreateObject("a").AddComponent(t.NewProbe("a")));
        t.Host.Scenes.Register("B", h => h.CreateObject("b").AddComponent(t.NewProbe("b")));
        t.Host.Draw = _ => t.Journal.Add("draw");
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void LoadSceneReplacesEveryObjectButThoseKeptAcrossLoads()
    {
        var kept = t.Add("kept");
        // The flag is set on the root alone; keptChild has no flag of its own and survives because
        // its parent does.
        kept.SceneObject.KeepAcrossSceneLoads = true;
        var keptChild = t.Host.CreateObject("keptChild", kept.Transform);
        t.Add("loose");
        t.Host.LoadScene("A");
        t.Journal.Clear();

        t.Host.LoadScene("B");

        Assert.Equal(["a.OnDisable", "a.OnDestroy", "b.Awake", "b.OnEnable"], t.Journal);
        Assert.Equal("B", t.Host.CurrentScene);
        Assert.Equal(["kept", "b"], t.Host.Roots.Select(r => r.Name));
        Assert.True(keptChild.ActiveInHierarchy);
        t.Journal.Clear();
        t.Host.Step(0.1f);
        // kept was created before both loads but no frame had run, so its Start is still due and
        // comes before that of the newer b.
        Assert.Equal(["kept.Start", "b.Start", "kept.Update", "b.Update", "draw"], t.Journal);
    }

    [Fact]
    public void LoadSceneInsideAFrameHappensOnceTheFrameHasEnded()
    {
        t.Host.LoadScene("A");
        var a = t.Host.FindComponent<Probe>()!;
        // Set after A has loaded, so the hook sees no Awake or OnEnable, only what the step below
        // runs.
        a.Then = hook =>
        {
            if (hook == "Update")
            {
                t.Host.LoadScene("B");
                Assert.Equal("A", t.Host.CurrentScene);
            }
        };
        t.Journal.Clear();

        t.Host.Step(0.1f);

        // The old scene is still drawn in the frame that asked for the load. The swap follows
        // within the same Step call, so B is current when Step returns.
        Assert.Equal(["a.Start", "a.Update", "draw", "a.OnDisable", "a.OnDestroy", "b.Awake", "b.OnEnable"], t.Journal);
        Assert.Equal("B", t.Host.CurrentScene);
    }

    [Fact]
    public void UnknownSceneIsLoggedAndNothingChanges()
    {
        t.Host.LoadScene("A");

        t.Host.LoadScene("Nowhere");

        // An unknown name is reported through the log, not by an exception, and the running scene
        // must not be torn down for it.
        Assert.True(t.Lines.Contains("Scene 'Nowhere' is not registered.", Zorbani.Engine.Logging.LogLevel.Error));
        Assert.Equal("A", t.Host.CurrentScene);
        Assert.Equal(["a"], t.Host.Roots.Select(r => r.Name));
    }

    [Fact]
    public void SceneLoadAskedForByAHookOutsideAFrameWaitsForTheHookToReturn()
    {
        t.Host.Scenes.Register("Chain", h =>
        {
            var chain = t.NewProbe("chain");
            chain.Then = hook =>
            {
                if (hook == "Awake")
                {
                    // This request comes while the Chain builder is still running. It must wait
                    // for the builder to finish, or "second" would be created after Chain had been
                    // replaced.
                    h.LoadScene("B");
                    Assert.Equal("Chain", h.CurrentScene);
                }
            };
            h.CreateObject("chain").AddComponent(chain);
            h.CreateObject("second").AddComponent(t.NewProbe("second"));
        });
        t.Host.LoadScene("A");
        var a = t.Host.FindComponent<Probe>()!;
        a.Then = hook =>
        {
            if (hook == "Pause")
            {
                t.Host.LoadScene("Chain");
            }
        };
        t.Add("other");
        t.Journal.Clear();

        t.Host.SetPaused(true);

        Assert.Equal("B", t.Host.CurrentScene);
        Assert.Equal(["b"], t.Host.Roots.Select(r => r.Name));
        // An exception that escapes a builder is logged and not rethrown, so the assertion in
        // chain's hook could fail without stopping this test; the zero error count covers that.
        Assert.Equal(0, t.Errors);
        // Read in three parts: every probe gets Pause before A is taken down, Chain is then built
        // completely, and only then does B replace it. Teardown runs OnDisable on all the objects
        // before OnDestroy on the first. The whole chain completes before SetPaused returns.
        Assert.Equal(
            ["a.Pause", "other.Pause", "a.OnDisable", "other.OnDisable", "a.OnDestroy", "other.OnDestroy",
             "chain.Awake", "chain.OnEnable", "second.Awake", "second.OnEnable",
             "chain.OnDisable", "second.OnDisable", "chain.OnDestroy", "second.OnDestroy", "b.Awake", "b.OnEnable"],
            t.Journal);
    }

    [Fact]
    public void SceneBuilderThatThrowsIsLogged()
    {
        t.Host.Scenes.Register("Broken", h =>
        {
            h.CreateObject("half");
            throw new InvalidOperationException("broken scene");
        });

        t.Host.LoadScene("Broken");
        t.Host.LoadScene("A");

        Assert.Equal(1, t.Errors);
        // The object made before the throw is gone too, because the next load clears it like any
        // other; that load adds no second error.
        Assert.Equal(["a"], t.Host.Roots.Select(r => r.Name));
    }

    [Fact]
    public void LayoutAssetsBuildNewTreesAndAnUnknownPathThrows()
    {
        // The factory runs once per Instantiate, so the two trees share neither objects nor
        // probes, and the journal shows glow waking twice.
        t.Host.Layouts.Register("FX/Spark", () =>
        {
            var root = new SceneObject("Spark");
            root.AddChild(new SceneObject("Glow")).AddComponent(t.NewProbe("glow"));
            return root;
        });
        var parent = t.Host.CreateObject("parent");

        var first = t.Host.Instantiate("FX/Spark");
        var second = t.Host.Instantiate("FX/Spark", parent.Transform);

        Assert.NotSame(first, second);
        Assert.Same(parent, second.Parent);
        Assert.Equal("parent/Spark/Glow", second.Transform.GetChild(0).SceneObject.Path);
        Assert.Equal(["glow.Awake", "glow.OnEnable", "glow.Awake", "glow.OnEnable"], t.Journal);
        Assert.True(t.Host.Layouts.Contains("FX/Spark"));
        Assert.Throws<KeyNotFoundException>(() => t.Host.Layouts.Build("FX/Nothing"));
        Assert.Throws<KeyNotFoundException>(() => t.Host.Instantiate("FX/Nothing"));
        // Unlike an unknown scene, an unknown layout path throws, and it leaves no root behind.
        // The second Spark is absent here because it sits under parent.
        Assert.Equal(["parent", "Spark"], t.Host.Roots.Select(r => r.Name));
    }
}
