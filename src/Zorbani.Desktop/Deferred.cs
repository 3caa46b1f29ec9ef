namespace Zorbani.Desktop;

/// <summary>
/// A disposable made on a worker thread: waited for when first used, and disposed at the end however far start-up
/// got (a failed start still stops a server it started).
/// </summary>
internal sealed class Deferred<T>(Task<T> making) : IDisposable
    where T : IDisposable
{
    public T Value => making.GetAwaiter().GetResult();

    public void Dispose()
    {
        try
        {
            making.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Its failure was reported where the value was used; start-up is over either way.
        }
    }
}
