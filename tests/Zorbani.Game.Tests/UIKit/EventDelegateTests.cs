/*
 * Covers UEEventDelegate, which holds either a direct callback or a target component plus a method
 * name, and the static helpers that add, remove, set and run a list of them. Callbacks append
 * letters to the shared runs list, so a test can compare both what ran and in which order.
 * Failures and misuse are observed through the captured log rather than through exceptions. The
 * small components after the test class serve as targets for calls by name.
 */
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Tests.UIKit;

public sealed class EventDelegateTests : IDisposable
{
    private readonly TempFolder folder = new("zorbani-uikit");
    private readonly LogCapture log = new();
    private readonly GameHost host;
    private readonly List<string> runs = [];
    private readonly List<UEEventDelegate> list = [];

    /// <summary>
    /// The captured log is passed in as the host's sink, so the error and warning counts below
    /// start from nothing in each test.
    /// </summary>
    public EventDelegateTests() => host = new GameHost(new HostOptions { DataFolder = folder.Path, LogSink = log.Add });

    public void Dispose()
    {
        folder.Dispose();
    }

    /// <summary>
    /// Each use of RunA creates a new delegate object, but delegates compare equal by target and
    /// method. That equality is what lets the second Add find the first entry and return it.
    /// </summary>
    [Fact]
    public void AddingTheSameCallbackTwiceKeepsOneEntry()
    {
        var first = UEEventDelegate.Add(list, RunA);
        var second = UEEventDelegate.Add(list, RunA);

        Assert.Same(first, second);
        Assert.Single(list);
        UEEventDelegate.Execute(list);
        Assert.Equal(["A"], runs);
    }

    [Fact]
    public void AOneShotCallbackRunsOnceAndLeavesTheList()
    {
        UEEventDelegate.Add(list, RunA, true);

        UEEventDelegate.Execute(list);
        UEEventDelegate.Execute(list);

        Assert.Equal(["A"], runs);
        Assert.Empty(list);
    }

    /// <summary>
    /// When the second entry removes the first, it moves from index 1 to 0 and RunC from 2 to 1.
    /// Removing the one-shot by its old index would then drop RunC instead, so the second run,
    /// which must add just one more C, checks that the right entry left.
    /// </summary>
    [Fact]
    public void AOneShotThatRemovesAnEarlierEntrySkipsAndRepeatsNothingAndStillLeaves()
    {
        UEEventDelegate.Add(list, RunA);
        UEEventDelegate.Add(list, () =>
        {
            runs.Add("B");
            UEEventDelegate.Remove(list, RunA);
        }, true);
        UEEventDelegate.Add(list, RunC);

        UEEventDelegate.Execute(list);
        Assert.Equal(["A", "B", "C"], runs);
        Assert.Single(list);

        UEEventDelegate.Execute(list);
        Assert.Equal(["A", "B", "C", "C"], runs);
    }

    /// <summary>
    /// The callback changes the list while it is being run. With the first two entries gone, X sits
    /// at index 0 and RunC at 1, so simply moving on to index 3 would miss RunC.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EntriesRemovedByACallbackNeverMakeTheRunSkipTheNextOne(bool removeItself)
    {
        UEEventDelegate.Add(list, RunA);
        UEEventDelegate.Add(list, RunB);
        UEEventDelegate.Add(list, () =>
        {
            runs.Add("X");
            if (removeItself)
            {
                list.RemoveAt(2);
            }
            else
            {
                list.RemoveRange(0, 2);
            }
        });
        UEEventDelegate.Add(list, RunC);

        UEEventDelegate.Execute(list);

        Assert.Equal(["A", "B", "X", "C"], runs);
    }

    [Fact]
    public void AFailingEntryIsLoggedWithTheInnerMessageAndTheRestRun()
    {
        var obj = host.CreateObject("Popup");
        obj.AddComponent<Panel>();
        // The first failure is thrown by a direct callback, the second by a method called by name.
        // Reflection wraps the latter in an outer exception, so finding "inner failure" shows that
        // the wrapped message is the one logged.
        UEEventDelegate.Add(list, () => throw new InvalidOperationException("plain failure"));
        list.Add(new UEEventDelegate(obj.GetComponent<Panel>(), nameof(Panel.Explode)));
        UEEventDelegate.Add(list, RunA);

        UEEventDelegate.Execute(list);

        Assert.Equal(["A"], runs);
        Assert.True(log.Contains("plain failure", LogLevel.Error));
        Assert.True(log.Contains("inner failure", LogLevel.Error));
        Assert.Equal(2, log.Count(LogLevel.Error));
    }

    /// <summary>
    /// The call goes to the whole scene object, not just the component given as target: one Execute
    /// raises both counters, including the one behind Panel's private Close. A name that no
    /// component has still returns true and logs no error.
    /// </summary>
    [Fact]
    public void ACallByNameReachesEveryComponentThatHasTheMethodAndNoOther()
    {
        var obj = host.CreateObject("Popup");
        var panel = obj.AddComponent<Panel>();
        var other = obj.AddComponent<OtherCloser>();
        obj.AddComponent<Bystander>();
        var del = new UEEventDelegate(panel, "Close");

        Assert.True(del.Execute());
        Assert.Equal(1, panel.Closed);
        Assert.Equal(1, other.Closed);

        Assert.True(new UEEventDelegate(panel, "NoSuchMethod").Execute());
        Assert.Equal(0, log.Count(LogLevel.Error));
    }

    [Fact]
    public void ToStringNamesTheTargetTypeAndMethod()
    {
        var panel = host.CreateObject("Popup").AddComponent<Panel>();
        // Guards the premise of the next check: if the full name had no dots, "Panel/Close" would
        // prove nothing about shortening.
        Assert.Equal("Zorbani.Game.Tests.UIKit.Panel", typeof(Panel).FullName);

        Assert.Equal("Panel/Close", new UEEventDelegate(panel, "Close").ToString());
        Assert.Equal("Panel/[delegate]", new UEEventDelegate(panel, "").ToString());
        Assert.Equal("[delegate]", new UEEventDelegate(RunA).ToString());
        Assert.Null(new UEEventDelegate().ToString());
    }

    /// <summary>
    /// Two records are equal when their callbacks match, or when both target and method name match,
    /// with case counting in the name. An empty record equals null, while one with a target does
    /// not.
    /// </summary>
    [Fact]
    public void EqualityFollowsCallbackOrTargetAndMethodName()
    {
        var panel = host.CreateObject("Popup").AddComponent<Panel>();
        var otherPanel = host.CreateObject("Popup2").AddComponent<Panel>();
        var byName = new UEEventDelegate(panel, "Close");
        var direct = new UEEventDelegate(RunA);

        Assert.True(new UEEventDelegate().Equals(null));
        Assert.False(byName.Equals(null));
        // The cast is needed because a method group cannot be converted to object by itself. It
        // also shows that a record can be compared with a bare callback.
        Assert.True(direct.Equals((UEEventDelegate.Callback)RunA));
        Assert.False(direct.Equals((UEEventDelegate.Callback)RunB));
        Assert.True(byName.Equals(new UEEventDelegate(panel, "Close")));
        Assert.False(byName.Equals(new UEEventDelegate(panel, "close")));
        Assert.False(byName.Equals(new UEEventDelegate(otherPanel, "Close")));
        Assert.False(direct.Equals(new UEEventDelegate(RunB)));
        Assert.True(direct.Equals(new UEEventDelegate(RunA)));
        Assert.False(byName.Equals("Panel/Close"));
        // The hash is the same for every record here, whatever it holds, so equal records cannot
        // end up with different hashes. It is computed rather than written out because .NET
        // randomizes string hashes per process.
        Assert.Equal("EventDelegate".GetHashCode(StringComparison.Ordinal), byName.GetHashCode());
        Assert.Equal(direct.GetHashCode(), new UEEventDelegate().GetHashCode());
    }

    [Fact]
    public void ValidityAndEnabledFollowTheCallbackOrTheTarget()
    {
        var panel = host.CreateObject("Popup").AddComponent<Panel>();
        var del = new UEEventDelegate(RunA);
        Assert.True(del.isValid && del.isEnabled);

        // Giving a method name discards the stored callback, so the record is invalid until it has
        // a target too.
        del.methodName = "Close";
        Assert.False(del.isValid);
        del.target = panel;
        Assert.True(del.isValid && del.isEnabled);
        // Disabling the target affects isEnabled only; the record stays valid.
        panel.Enabled = false;
        Assert.True(del.isValid);
        Assert.False(del.isEnabled);

        Assert.False(new UEEventDelegate(panel, null).isValid);
        // The initializer sets the target after the constructor has stored RunA, which drops the
        // callback. Execute then has nothing to run and returns false.
        Assert.False(new UEEventDelegate(RunA) { target = panel }.Execute());
        Assert.Empty(runs);
    }

    /// <summary>
    /// Only the two Add calls are expected to warn, and the count is read before the other helpers
    /// run. Those just have to return null or false, and Execute passes by not throwing.
    /// </summary>
    [Fact]
    public void AddingToAMissingListWarnsAndAddsNothing()
    {
        var panel = host.CreateObject("Popup").AddComponent<Panel>();

        Assert.Null(UEEventDelegate.Add(null, RunA));
        UEEventDelegate.Add(null, new UEEventDelegate(panel, "Close"));

        Assert.Equal(2, log.Count(LogLevel.Warning));
        Assert.True(log.Contains("Attempting to add a callback to a list that's null", LogLevel.Warning));
        Assert.Null(UEEventDelegate.Set(null, RunA));
        Assert.False(UEEventDelegate.Remove(null, RunA));
        Assert.False(UEEventDelegate.IsValid((List<UEEventDelegate>?)null));
        UEEventDelegate.Execute(null);
    }

    [Fact]
    public void AddingARecordByNameCopiesItOnceWithTheGivenOneShotAndSharedParameters()
    {
        var panel = host.CreateObject("Popup").AddComponent<Panel>();
        var parameter = new UEEventDelegate.Parameter(42);
        var source = new UEEventDelegate(panel, "Close") { mParameters = [parameter] };

        // A by-name record is copied into the list with the one-shot flag of this call. The second
        // Add finds an equal entry and leaves it alone, so the flag stays true.
        UEEventDelegate.Add(list, source, true);
        UEEventDelegate.Add(list, source);

        var copy = Assert.Single(list);
        Assert.NotSame(source, copy);
        Assert.True(copy.oneShot);
        // The parameter array is new but its elements are shared, so a change to a Parameter is
        // seen through both records.
        Assert.NotSame(source.parameters, copy.parameters);
        Assert.Same(parameter, Assert.Single(copy.parameters!));

        UEEventDelegate.Add(list, new UEEventDelegate(RunA));
        Assert.Equal(2, list.Count);
        // The list holds a copy, so removal has to work by equality and not by reference.
        Assert.True(UEEventDelegate.Remove(list, source));
        Assert.False(UEEventDelegate.Remove(list, source));
        Assert.True(UEEventDelegate.Remove(list, RunA));
        Assert.Empty(list);
    }

    [Fact]
    public void SetReplacesTheWholeListAndIsValidLooksForAnyValidEntry()
    {
        UEEventDelegate.Add(list, RunA);
        // A null entry must be passed over when looking for a valid one.
        list.Add(null!);
        Assert.True(UEEventDelegate.IsValid(list));

        var set = UEEventDelegate.Set(list, RunB);
        Assert.Same(set, Assert.Single(list));

        UEEventDelegate.Set(list, new UEEventDelegate());
        Assert.False(UEEventDelegate.IsValid(list));
    }

    /// <summary>
    /// A Parameter built from an object and a field name returns the object itself as its value and
    /// reports void as its type, whereas one built from a plain value reports that value's type.
    /// </summary>
    [Fact]
    public void ParameterValuePrefersTheRuntimeValueAndReportsItsType()
    {
        var reference = new object();
        Assert.Same(reference, new UEEventDelegate.Parameter(reference, "field").value);
        Assert.Equal(typeof(void), new UEEventDelegate.Parameter(reference, "field").type);
        Assert.Equal(7, new UEEventDelegate.Parameter(7).value);
        Assert.Equal(typeof(int), new UEEventDelegate.Parameter(7).type);
        Assert.Null(new UEEventDelegate.Parameter().value);
    }

    /// <summary>
    /// These are named methods, not lambdas, so that a later mention of the same method equals the
    /// entry already in the list.
    /// </summary>
    private void RunA() => runs.Add("A");

    private void RunB() => runs.Add("B");

    private void RunC() => runs.Add("C");
}

// Its full name has dots, so ToString must keep only the part after the last one.
internal sealed class Panel : Component
{
    public int Closed { get; private set; }

    public void Explode() => throw new InvalidOperationException("inner failure");

    /// <summary>
    /// Private on purpose for the tests: a call by name has to reach non-public methods too.
    /// </summary>
    private void Close() => Closed++;
}

internal sealed class OtherCloser : Component
{
    public int Closed { get; private set; }

    public void Close() => Closed++;
}

/// <summary>
/// Has no Close, so a call by that name must pass over it without an error.
/// </summary>
internal sealed class Bystander : Component
{
}
