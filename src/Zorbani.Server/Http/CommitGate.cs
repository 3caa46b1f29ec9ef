namespace Zorbani.Server.Http;

/// <summary>
/// Lets a few save commits hold their bodies at once: a commit may be megabytes, and sixty-four of them read
/// together would each hold a body, its decoded bytes and the database's copy. The others wait for a turn.
/// </summary>
internal sealed class CommitGate(int width) : IDisposable
{
    private readonly SemaphoreSlim turns = new(Math.Max(1, width));

    public async Task<IDisposable> EnterAsync(CancellationToken token)
    {
        await turns.WaitAsync(token).ConfigureAwait(false);
        return new Turn(turns);
    }

    public void Dispose() => turns.Dispose();

    private sealed class Turn(SemaphoreSlim turns) : IDisposable
    {
        private int done;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref done, 1) == 0)
            {
                turns.Release();
            }
        }
    }
}
