/*
 * Keeps a UTC time that moves only when Advance is called, and hands out timers measured against
 * it. One lock guards the time and the list of armed timers. CreateTimer arms a ManualTimer
 * through Change, which lists it with an absolute due time, and Advance takes the due ones off
 * that list and runs their callbacks.
 */
namespace Zorbani.Game.Tests.Network;

/// <summary>A device clock that only moves when a test moves it; its timers (the hosts' request limits) follow it.</summary>
internal sealed class TestClock(long unixMilliseconds) : TimeProvider
{
    private readonly Lock gate = new();
    private readonly List<ManualTimer> timers = [];
    private DateTimeOffset now = DateTimeOffset.FromUnixTimeMilliseconds(unixMilliseconds);

    public override DateTimeOffset GetUtcNow()
    {
        lock (gate)
        {
            return now;
        }
    }

    /// <summary>Moves the clock and fires the timers that fall due, outside the lock.</summary>
    public void Advance(TimeSpan by)
    {
        // A separate list is needed because removing from timers while enumerating it would throw.
        List<ManualTimer> due = [];
        lock (gate)
        {
            now += by;
            foreach (var timer in timers)
            {
                if (timer.DueAt <= now)
                {
                    due.Add(timer);
                }
            }

            foreach (var timer in due)
            {
                timers.Remove(timer);
            }
        }

        // Callbacks run on the thread that called Advance. With the lock released, another thread
        // they wait for can still read the time or change a timer.
        foreach (var timer in due)
        {
            timer.Fire();
        }
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    // One-shot only: the request limits never repeat.
    private sealed class ManualTimer(TestClock clock, TimerCallback callback, object? state) : ITimer
    {
        public DateTimeOffset DueAt { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.gate)
            {
                // Removing first keeps a re-armed timer listed once, and makes an infinite due
                // time a plain disarm. A zero due time waits for the next Advance.
                clock.timers.Remove(this);
                if (dueTime != Timeout.InfiniteTimeSpan)
                {
                    DueAt = clock.now + dueTime;
                    clock.timers.Add(this);
                }
            }

            return true;
        }

        public void Fire() => callback(state);

        public void Dispose()
        {
            lock (clock.gate)
            {
                clock.timers.Remove(this);
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
