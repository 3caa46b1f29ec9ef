/*
 * Checks the static instance slot that scene components share through SceneSingleton: who fills
 * it, what empties it and what is logged on misuse. Each test attaches components to objects of a
 * fresh fixture host, then reads the slot and counts the logged errors.
 */
using Zorbani.Engine.Logging;
using Zorbani.Game.Core;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Core;

public sealed class SceneSingletonTests
{
    /// <summary>
    /// Two separate types, since each closed generic type has its own slot and one must not disturb
    /// the other.
    /// </summary>
    private sealed class Manager : SceneSingleton<Manager>
    {
    }

    private sealed class Other : SceneSingleton<Other>
    {
    }

    [Fact]
    public void FirstComponentIsTheInstanceAndADuplicateIsReportedOnce()
    {
        using var t = GameFixture.Create();
        var first = t.Host.CreateObject("A").AddComponent<Manager>();
        var second = t.Host.CreateObject("B").AddComponent<Manager>();

        Assert.Same(first, Manager.Instance);
        Assert.True(Manager.Loaded);
        Assert.False(second.Valid);
        Assert.Equal(1, t.LogLines.Count(LogLevel.Error));
        Assert.True(t.LogLines.Contains("Manager is already attached", LogLevel.Error));
    }

    /// <summary>
    /// Emptying the slot does not promote the waiting duplicate; only a component added afterwards
    /// takes it.
    /// </summary>
    [Fact]
    public void DestroyingTheInstanceEmptiesTheSlotAndALaterDuplicateStaysUnregistered()
    {
        using var t = GameFixture.Create();
        var first = t.Host.CreateObject("A").AddComponent<Manager>();
        var duplicate = t.Host.CreateObject("B").AddComponent<Manager>();

        first.SceneObject.Destroy();
        // Runs the host once after Destroy, before the slot is checked.
        t.Step();

        Assert.Null(Manager.Instance);
        Assert.False(Manager.Loaded);
        Assert.False(duplicate.Valid);

        var next = t.Host.CreateObject("C").AddComponent<Manager>();
        Assert.Same(next, Manager.Instance);
    }

    /// <summary>
    /// Three errors in all: one from the call on the instance, and one for each of the two
    /// components from the static call on their object.
    /// </summary>
    [Fact]
    public void SetAsSingletonOnlyReportsThatMultipleInstancesAreNotAllowed()
    {
        using var t = GameFixture.Create();
        var obj = t.Host.CreateObject("Managers");
        var manager = obj.AddComponent<Manager>();
        obj.AddComponent<Other>();

        manager.SetAsSingleton(false);
        Manager.SetAsSingleton(obj, true);

        Assert.Same(manager, Manager.Instance);
        Assert.True(t.LogLines.Contains("Manager : AllowMultiInstance is false", LogLevel.Error));
        Assert.True(t.LogLines.Contains("Other : AllowMultiInstance is false", LogLevel.Error));
        Assert.Equal(3, t.LogLines.Count(LogLevel.Error));
    }

    /// <summary>
    /// The slot is static and would outlive the fixture, so disposing the host has to clear it even
    /// though the manager was never destroyed.
    /// </summary>
    [Fact]
    public void ANewHostStartsWithEmptySlots()
    {
        using (var t = GameFixture.Create())
        {
            t.Host.CreateObject("A").AddComponent<Manager>();
            Assert.NotNull(Manager.Instance);
        }

        using var fresh = GameFixture.Create();
        Assert.Null(Manager.Instance);
    }
}
