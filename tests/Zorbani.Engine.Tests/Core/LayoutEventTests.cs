/*
 * Checks that LayoutEvent, with and without an argument, calls the listeners present when Invoke
 * began. Listeners add or remove others while running, and a second Invoke shows the change.
 */
using Zorbani.Engine.Core;

namespace Zorbani.Engine.Tests.Core;

public sealed class LayoutEventTests
{
    [Fact]
    public void ListenersChangedDuringAnInvokeTakeEffectFromTheNextInvoke()
    {
        var calls = new List<string>();
        var e = new LayoutEvent();
        void Once()
        {
            calls.Add("once");
            e.RemoveListener(Once);
            e.AddListener(() => calls.Add("added"));
        }

        e.AddListener(Once);
        e.AddListener(() => calls.Add("always"));

        e.Invoke();
        e.Invoke();

        // The first invoke gives "once" and "always"; the second gives "always" and then the late
        // "added".
        Assert.Equal(["once", "always", "always", "added"], calls);
        Assert.Equal(2, e.ListenerCount);
    }

    [Fact]
    public void TypedListenersChangedDuringAnInvokeTakeEffectFromTheNextInvoke()
    {
        var sum = 0;
        var e = new LayoutEvent<int>();
        void Once(int v)
        {
            sum += v;
            e.RemoveAllListeners();
        }

        e.AddListener(Once);
        e.AddListener(v => sum += 10 * v);

        e.Invoke(1);
        e.Invoke(100);

        // Invoke(1) adds 1 and still reaches the second listener for 10; Invoke(100) finds no
        // listeners.
        Assert.Equal(11, sum);
        Assert.Equal(0, e.ListenerCount);
    }
}
