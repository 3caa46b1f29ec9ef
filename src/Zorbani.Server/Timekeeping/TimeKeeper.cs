using Zorbani.Server.Storage;

namespace Zorbani.Server.Timekeeping;

/// <summary>
/// The server's time in Unix milliseconds, never below a value answered before, across restarts and a machine
/// clock set back. Before answering past the mark the database keeps, the server raises that mark one
/// <see cref="Lease"/> ahead, so the database is written about once a lease rather than once a request; requests
/// arriving meanwhile wait for that one write. A restart answers from the mark, so after a quick restart the time
/// may stand still for less than a lease, and never jumps further ahead than that.
/// </summary>
internal sealed class TimeKeeper(TimeProvider clock, IGameStore store)
{
    public static readonly TimeSpan Lease = TimeSpan.FromSeconds(1);

    private static readonly long LeaseMs = (long)Lease.TotalMilliseconds;

    private readonly Lock gate = new();
    private long served;
    private long reserved;
    private Task? writing;

    public async Task LoadAsync(CancellationToken token)
    {
        var mark = await store.ReadTimeMarkAsync(token).ConfigureAwait(false);
        Raise(ref served, mark);
        Raise(ref reserved, mark);
    }

    public async ValueTask<long> NowAsync(CancellationToken token)
    {
        var now = Raise(ref served, clock.GetUtcNow().ToUnixTimeMilliseconds());
        while (Volatile.Read(ref reserved) < now)
        {
            Task write;
            lock (gate)
            {
                if (Volatile.Read(ref reserved) >= now)
                {
                    break;
                }

                writing ??= WriteAsync();
                write = writing;
            }

            await write.WaitAsync(token).ConfigureAwait(false);
        }

        return Math.Max(now, Volatile.Read(ref served));
    }

    private async Task WriteAsync()
    {
        try
        {
            await Task.Yield();
            var mark = await store.RaiseTimeMarkAsync(Volatile.Read(ref served) + LeaseMs, CancellationToken.None).ConfigureAwait(false);
            // A higher mark is another server's lease: it may have answered up to a lease below it.
            Raise(ref served, mark - LeaseMs);
            Raise(ref reserved, mark);
        }
        finally
        {
            lock (gate)
            {
                writing = null;
            }
        }
    }

    /// <summary>Raises <paramref name="field"/> to at least <paramref name="value"/>; returns the field's new value.</summary>
    private static long Raise(ref long field, long value)
    {
        var seen = Volatile.Read(ref field);
        while (seen < value)
        {
            var was = Interlocked.CompareExchange(ref field, value, seen);
            if (was == seen)
            {
                return value;
            }

            seen = was;
        }

        return seen;
    }
}
