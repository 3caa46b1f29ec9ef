/*
 * Runs a host with Isolated set beside a TestHost and checks that the static Created event,
 * GameHost.Latest and the log stay with the first, and that an object instantiated in one is no
 * root of the other.
 */
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;

namespace Zorbani.Engine.Tests.Core;

public sealed class IsolatedHostTests
{
    [Fact]
    public void AnIsolatedHostLeavesTheNewestHostItsPlaceItsLogAndItsStatics()
    {
        using var t = new TestHost();
        var raised = 0;
        void Count(GameHost _) => raised++;
        // Hooked after the TestHost is built, so only the isolated host could raise the count.
        GameHost.Created += Count;
        try
        {
            using var folder = new TempFolder("zorbani-isolated");
            using var side = new GameHost(new HostOptions { DataFolder = folder.Path, Isolated = true });
            Log.Info("from beside");

            Assert.Equal(0, raised);
            Assert.Same(t.Host, GameHost.Latest);
            Assert.True(t.Lines.Contains("from beside"));
            side.Instantiate(new SceneObject("Model"));
            side.Step(0.1f);
            Assert.Single(side.Roots);
            Assert.Empty(t.Host.Roots);
        }
        finally
        {
            GameHost.Created -= Count;
        }
    }
}
