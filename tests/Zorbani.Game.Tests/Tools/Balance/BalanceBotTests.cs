using System.Numerics;
using Zorbani.Game.Core.Design;
using Zorbani.Tools.Balance;

namespace Zorbani.Game.Tests.Tools.Balance;

/// <summary>A short balance run: the bot's opening on the real game and the shipped tables.</summary>
public sealed class BalanceBotTests
{
    private static readonly TimeSpan Budget = TimeSpan.FromHours(1);

    [Fact]
    public void TheFirstConstructionsFinishInTheFirstMinutesOnSpotsApartFromEachOther()
    {
        using var run = new BalanceSimulation();
        run.Run(Budget);

        var spec = run.Game.Data.SpecData;
        var openFromStart = spec.buildings.Where(b => spec.GetBuildingUpgradeMetaData(b.id, 0)!.lock_type == LockType.NONE).ToList();
        Assert.NotEmpty(openFromStart);
        var firsts = openFromStart.Select(b => run.Milestones.Kind(b.id).First).ToList();
        Assert.All(firsts, f => Assert.True(f is { Hours: < 5.0 / 60 }, $"first built at {f}"));
        Assert.True(firsts.Min(f => f!.Value.Hours) < 1.0 / 60);

        // The planet was turned between placements: every building stands on its own spot of the body.
        var buildings = run.Game.User.buildingDatas;
        Assert.True(buildings.Count > openFromStart.Count);
        for (var i = 0; i < buildings.Count; i++)
        {
            for (var j = i + 1; j < buildings.Count; j++)
            {
                Assert.True(Vector3.Distance(buildings[i].localPosition, buildings[j].localPosition) > 0.7f, $"buildings {i} and {j} overlap");
            }
        }

        Assert.Empty(run.Game.Errors);
        Assert.True(run.Hours >= Budget.TotalHours);
    }
}
