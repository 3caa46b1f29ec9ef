using Zorbani.Server.Storage;

namespace Zorbani.Server.Timekeeping;

/// <summary>
/// The server's time in Unix milliseconds, never below a value answered before, across restarts and a machine
/// clock set back. Before answering past the mark the database keeps, the server raises that mark one
/// <see cref="Lease"/> ahead, so the database is written about once a lease rather than once a request. The next
/// lease is taken when half of this one is left, so a request waits for that write only when the server was idle
/// (or the write is slow). A restart answers from the mark, so after a quick restart the time may stand still for
/// less than a lease, and never jumps further ahead than that. While the database cannot be written the time is
/// answered from the clock, never below the last mark or any earlier answer, and the write is tried again once a
/// <see cref="Lease"/>.
/// </summary>
internal sealed class TimeKeeper(TimeProvider clock, IGameStore store)
{
    public static readonly TimeSpan Lease = TimeSpan.FromSeconds(1);

    /// <summary>The longest a request waits for the mark before it is answered from the clock.</summary>
    public static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(2);

    private static readonly long LeaseMs = (long)Lease.TotalMilliseconds;

    private readonly Lock gate = new();
    private long served;
    private long reserved;
    private long failedAt = long.MinValue / 2;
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
        if (Volatile.Read(ref reserved) - now < LeaseMs / 2)
        {
            _ = Write();
        }

        while (Volatile.Read(ref reserved) < now && Write() is { } write)
        {
            try
            {
                await write.WaitAsync(MaxWait, token).ConfigureAwait(false);
            }
            catch (TimeoutException)
            {
                break;
            }
        }

        return Math.Max(now, Volatile.Read(ref served));
    }

    /// <summary>The write of the next lease, started if none runs; null while a failed one waits to be tried again.</summary>
    private Task? Write()
    {
        lock (gate)
        {
            if (writing is null && clock.MonotonicMilliseconds() - Volatile.Read(ref failedAt) < LeaseMs)
            {
                return null;
            }

            return writing ??= WriteAsync();
        }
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
        catch (Exception e) when (e is System.Data.Common.DbException or IOException or TimeoutException or InvalidOperationException)
        {
            Volatile.Write(ref failedAt, clock.MonotonicMilliseconds());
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
