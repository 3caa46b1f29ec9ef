using Zorbani.Server.Storage;

namespace Zorbani.Server.Timekeeping;

/// <summary>
/// The server's time in Unix milliseconds, never below a value answered before, by this server or another on the
/// same database, across restarts and a machine clock set back. A value is answered only once the database keeps a
/// mark at least as high; requests arriving while the mark is written wait for that one write or the next.
/// </summary>
internal sealed class TimeKeeper(TimeProvider clock, IGameStore store)
{
    private readonly Lock gate = new();
    private long served;
    private long persisted;
    private Task? writing;

    public async Task LoadAsync(CancellationToken token)
    {
        var mark = await store.ReadTimeMarkAsync(token).ConfigureAwait(false);
        Raise(ref served, mark);
        Raise(ref persisted, mark);
    }

    public async ValueTask<long> NowAsync(CancellationToken token)
    {
        var now = Raise(ref served, clock.GetUtcNow().ToUnixTimeMilliseconds());
        while (Volatile.Read(ref persisted) < now)
        {
            Task write;
            lock (gate)
            {
                if (Volatile.Read(ref persisted) >= now)
                {
                    break;
                }

                writing ??= WriteAsync();
                write = writing;
            }

            await write.WaitAsync(token).ConfigureAwait(false);
        }

        return Math.Max(now, Volatile.Read(ref persisted));
    }

    private async Task WriteAsync()
    {
        try
        {
            await Task.Yield();
            var mark = await store.RaiseTimeMarkAsync(Volatile.Read(ref served), CancellationToken.None).ConfigureAwait(false);
            // Another server may have answered later times; this one answers no earlier from now on.
            Raise(ref served, mark);
            Raise(ref persisted, mark);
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
