using System.Runtime;
using System.Runtime.InteropServices;

namespace Zorbani.Server.Http;

/// <summary>
/// Lets a few save commits hold their bodies at once: a commit may be megabytes, and sixty-four of them read
/// together would each hold a body, its decoded bytes and the database's copy. The others wait for a turn. When
/// the last turn of a burst ends, the memory the burst took is handed back (see <see cref="Release"/>).
/// </summary>
internal sealed partial class CommitGate(int width, TimeSpan maxWait, TimeProvider clock) : IDisposable
{
    /// <summary>Bodies a burst must have passed before its memory is worth a full collection.</summary>
    public const long ReleaseAfterBytes = 32L * 1024 * 1024;

    private static readonly TimeSpan MinReleaseGap = TimeSpan.FromSeconds(5);

    private readonly SemaphoreSlim turns = new(Math.Max(1, width));
    private readonly Lock count = new();
    private int inside;
    private long bytesSinceRelease;
    private long? lastRelease;
    private bool releasePending;
    private bool trimUnavailable = !OperatingSystem.IsLinux();

    /// <summary>A turn, or null when none came within the longest wait.</summary>
    public async Task<IDisposable?> EnterAsync(long? bodyBytes, CancellationToken token)
    {
        if (!await turns.WaitAsync(maxWait, token).ConfigureAwait(false))
        {
            return null;
        }

        lock (count)
        {
            inside++;
            bytesSinceRelease += bodyBytes ?? 0;
        }

        return new Turn(this);
    }

    public void Dispose() => turns.Dispose();

    /// <summary>
    /// What a burst of commits left: the large body buffers, the large-object heap holding their decoded copies,
    /// and the native heap that held the database's. A compacting collection and a trim, off the request path.
    /// </summary>
    internal void Release()
    {
        JsonBody.LetLargeBuffersGo();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (trimUnavailable)
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl): its heap is left as it is.
            trimUnavailable = true;
        }
    }

    private void Leave()
    {
        turns.Release();
        TryRelease();
    }

    // Once the gate is idle after a burst; a burst ending soon after the last release is released when the gap
    // has passed, if the gate is idle then.
    private void TryRelease()
    {
        TimeSpan wait;
        lock (count)
        {
            inside--;
            if (inside == 0 && bytesSinceRelease < ReleaseAfterBytes && !releasePending)
            {
                // A burst too small to be worth a collection: the next one counts from nothing (inside the game,
                // a save now and then never adds up to one).
                bytesSinceRelease = 0;
            }

            if (inside != 0 || bytesSinceRelease < ReleaseAfterBytes || releasePending)
            {
                return;
            }

            // The clock only spaces collections apart; nothing depends on its value.
            wait = lastRelease is { } last ? MinReleaseGap - clock.GetElapsedTime(last) : TimeSpan.Zero;
            releasePending = true;
        }

        _ = Task.Run(async () =>
        {
            if (wait > TimeSpan.Zero)
            {
                await Task.Delay(wait).ConfigureAwait(false);
            }

            lock (count)
            {
                releasePending = false;
                if (inside != 0)
                {
                    return;
                }

                bytesSinceRelease = 0;
                lastRelease = clock.GetTimestamp();
            }

            Release();
        });
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    private sealed class Turn(CommitGate gate) : IDisposable
    {
        private int done;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref done, 1) == 0)
            {
                gate.Leave();
            }
        }
    }
}
