namespace Zorbani.Engine.Raylib.Audio;

/// <summary>
/// Refills the music stream on a thread of its own. raylib's refill waits for the audio mixer's lock, and a mixer
/// that runs flat out (some devices take samples as fast as they come) would hold the game's frame for
/// milliseconds each time; here it only holds this thread. The feed runs under <see cref="Gate"/>, which every
/// other music call takes too.
/// </summary>
internal sealed class MusicFeeder : IDisposable
{
    private readonly Action feed;
    private readonly TimeSpan interval;
    private readonly ManualResetEventSlim stopping = new();
    private readonly Thread thread;

    public MusicFeeder(Action feed, TimeSpan interval)
    {
        this.feed = feed;
        this.interval = interval;
        thread = new Thread(Loop) { IsBackground = true, Name = "Music feeder" };
        thread.Start();
    }

    public object Gate { get; } = new();

    public void Dispose()
    {
        stopping.Set();
        thread.Join();
        stopping.Dispose();
    }

    private void Loop()
    {
        while (!stopping.IsSet)
        {
            lock (Gate)
            {
                feed();
            }

            stopping.Wait(interval);
        }
    }
}
