/*
 * Keeps the armed timers of a hand-moved clock and runs their callbacks once a move reaches their
 * time. Change lists a timer; Move takes out the due ones and fires them on the calling thread.
 * The clock's gate guards both the list and the time.
 */
namespace Zorbani.Testing;

public sealed partial class ManualClock
{
    private readonly List<ManualTimer> timers = [];

    /// <summary>Moves the clock and fires the timers that fell due, outside the lock (a callback may read the clock).</summary>
    private void Move(Func<DateTimeOffset, DateTimeOffset> to)
    {
        List<ManualTimer> due = [];
        lock (gate)
        {
            now = to(now);
            foreach (var timer in timers)
            {
                if (timer.DueAt <= now)
                {
                    due.Add(timer);
                }
            }

            // Unlisted before firing, so a timer fires once per arming and its callback may arm it
            // again.
            foreach (var timer in due)
            {
                timers.Remove(timer);
            }
        }

        // Runs in order of arming, not of due time; after a 10 s move, a timer due at 5 s sees the
        // clock at 10 s.
        foreach (var timer in due)
        {
            timer.Fire();
        }
    }

    // One-shot only: the request limits the hosts set never repeat.
    private sealed class ManualTimer(ManualClock clock, TimerCallback callback, object? state) : ITimer
    {
        public DateTimeOffset DueAt { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.gate)
            {
                clock.timers.Remove(this);
                if (dueTime != Timeout.InfiniteTimeSpan)
                {
                    // Even a zero due time waits for the next move, as only Move fires.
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
