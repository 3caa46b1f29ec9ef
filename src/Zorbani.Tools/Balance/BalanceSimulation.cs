using Zorbani.Game.Core.Design;

namespace Zorbani.Tools.Balance;

/// <summary>
/// One balance run: a new player on the real game, played by the greedy bot on a simulated clock. Each step the
/// bot collects and spends, then time moves on: a few seconds while the bot is busy, a moment when a slot frees
/// at the next frame, and otherwise straight to the next moment something can change (at most
/// <see cref="MaxSkipMs"/>, so population and mission progress are looked at now and then).
/// </summary>
internal sealed class BalanceSimulation : IDisposable
{
    public const long StepMs = 5_000;
    public const long SlotReleaseMs = 100;
    public const long MaxSkipMs = 10 * 60_000;

    private readonly HeadlessGame game;
    private readonly GreedyBot bot;

    /// <param name="tables">Design tables to play instead of the shipped ones.</param>
    public BalanceSimulation(SpecData? tables = null)
    {
        game = new HeadlessGame(tables);
        bot = new GreedyBot(game);
        Milestones = new Milestones(game.User);
    }

    public HeadlessGame Game => game;

    public Milestones Milestones { get; }

    public int Frames => game.Host.Time.FrameCount;

    public double Hours => game.ElapsedMs / 3_600_000.0;

    /// <summary>Plays until every kind and research is complete or <paramref name="limit"/> of simulated time has passed.</summary>
    public void Run(TimeSpan limit)
    {
        var limitMs = (long)limit.TotalMilliseconds;
        Milestones.Observe(game.User, Hours);
        while (!Milestones.AllComplete && game.ElapsedMs < limitMs)
        {
            var busy = bot.Collect() + bot.Spend() > 0;
            Milestones.Observe(game.User, Hours);
            game.Frame(Math.Min(NextStepMs(busy), Math.Max(1, limitMs - game.ElapsedMs)));
            Milestones.Observe(game.User, Hours);
        }
    }

    public void Dispose() => game.Dispose();

    private long NextStepMs(bool busy)
    {
        if (bot.SlotFreesNextFrame())
        {
            return SlotReleaseMs;
        }

        if (busy)
        {
            return StepMs;
        }

        var until = TimeSkip.UntilNextChangeMs(game.User, bot.OffersToSaveFor(), game.Clock.UnixMilliseconds);
        return Math.Clamp(until, StepMs, MaxSkipMs);
    }
}
