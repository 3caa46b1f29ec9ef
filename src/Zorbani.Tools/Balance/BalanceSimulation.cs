using Zorbani.Game.Core.Design;

namespace Zorbani.Tools.Balance;

/// <summary>
/// One balance run: a new player on the real game, played by the greedy bot on a simulated clock, in the sessions
/// of a <see cref="Rhythm"/> with the time away between them going through the game's own pause, resume and rest
/// popup. In a session, each step the bot collects and spends, then time moves on: a few seconds while the bot is
/// busy, a moment when a slot frees at the next frame, and otherwise straight to the next moment something can
/// change (at most <see cref="MaxSkipMs"/>, so population and mission progress are looked at now and then).
/// </summary>
internal sealed class BalanceSimulation : IDisposable
{
    public const long StepMs = 5_000;
    public const long SlotReleaseMs = 100;
    public const long MaxSkipMs = 10 * 60_000;

    private const double MsPerHour = 3_600_000.0;

    private readonly HeadlessGame game;
    private readonly GreedyBot bot;
    private readonly TimeAwayPath away;
    private long playMs;

    /// <param name="tables">Design tables to play instead of the shipped ones.</param>
    /// <param name="rhythm">When the player is in the game; continuous by default.</param>
    /// <param name="watchRestAd">Whether the player watches the rest popup's advertisement when it is offered.</param>
    public BalanceSimulation(SpecData? tables = null, Rhythm? rhythm = null, bool watchRestAd = false)
    {
        Rhythm = rhythm ?? Rhythm.Continuous;
        game = new HeadlessGame(tables);
        bot = new GreedyBot(game);
        away = new TimeAwayPath(game, watchRestAd);
        Milestones = new Milestones(game.User);
    }

    public Rhythm Rhythm { get; }

    public HeadlessGame Game => game;

    public Milestones Milestones { get; }

    public PacingLog Log { get; } = new();

    public int Frames => game.Host.Time.FrameCount;

    public double Hours => game.ElapsedMs / MsPerHour;

    public double PlayHours => playMs / MsPerHour;

    /// <summary>When every kind and research was complete, if they were.</summary>
    public Milestone? LastContent { get; private set; }

    /// <summary>Plays until every kind and research is complete or <paramref name="limit"/> of simulated time has passed.</summary>
    public void Run(TimeSpan limit)
    {
        var limitMs = (long)limit.TotalMilliseconds;
        var lengthMs = (long)Rhythm.Length.TotalMilliseconds;
        RestCredit? credit = null;
        Observe();
        while (!Milestones.AllComplete && game.ElapsedMs < limitMs)
        {
            Play(Math.Min(game.ElapsedMs + lengthMs, limitMs), credit);
            if (Rhythm.Leaves && !Milestones.AllComplete && game.ElapsedMs < limitMs)
            {
                var next = (long)Rhythm.NextStart(TimeSpan.FromMilliseconds(game.ElapsedMs)).TotalMilliseconds;
                var awayMs = Math.Max(1, Math.Min(next, limitMs) - game.ElapsedMs);
                Log.PassTime(game.User, game.Clock.UnixMilliseconds, game.ElapsedMs, awayMs);
                credit = away.Take(awayMs);
            }
        }
    }

    /// <summary>Coins and resources of the cheapest step the tabs offer now, whatever the balances.</summary>
    public long? CheapestPrice() => bot.CheapestPrice();

    public void Dispose() => game.Dispose();

    /// <summary>One session, or one hour of continuous play, up to <paramref name="endMs"/> since the start.</summary>
    private void Play(long endMs, RestCredit? credit)
    {
        var user = game.User;
        // What the rest adds against what the player already held: a credit worth claiming is not lost in the balance.
        double? worth = credit is { Popup: true } c ? c.Value / (double)Math.Max(1, user.coin + user.resource - c.Value) : null;
        var session = new Session(game.ElapsedMs / (24 * MsPerHour), PacingLog.Production(user), credit, worth);
        Log.Sessions.Add(session);
        while (!Milestones.AllComplete && game.ElapsedMs < endMs)
        {
            var taps = bot.Collect();
            var starts = bot.Spend();
            session.Collects += taps.Collects;
            session.Claims += taps.Claims;
            session.Starts += starts.Taken;
            session.WaitedForMoney += starts.WaitedForMoney;
            Log.NoteStarts(starts.Taken, PlayHours);
            Observe();
            Frame(Math.Clamp(NextStepMs(taps.Total + starts.Taken > 0), 1, Math.Max(1, endMs - game.ElapsedMs)));
            Observe();
        }

        session.ProductionAfter = PacingLog.Production(user);
        Sample();
    }

    private void Frame(long ms)
    {
        Log.PassTime(game.User, game.Clock.UnixMilliseconds, game.ElapsedMs, ms);
        game.Frame(ms);
        playMs += ms;
    }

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

    private Milestone Now() => new(game.User.TotalDays, Hours, PlayHours);

    private void Observe()
    {
        var now = Now();
        Milestones.Observe(game.User, row => game.Data.IsLocked(row), now);
        Log.NoteNovelties(game.User, Milestones, PlayHours);
        if (Milestones.AllComplete)
        {
            LastContent ??= now;
        }
    }

    private void Sample()
    {
        var user = game.User;
        var research = user.userResearchList.Sum(r => (int)r.curLv);
        var levels = user.buildingDatas.Sum(b => b.curLv) + research;
        var command = user.buildingDatas.Where(b => b.id == BuildingID.COMMAND_CENTER).Select(b => b.curLv).DefaultIfEmpty(0).Max();
        Log.Samples.Add(new(Hours / 24, PacingLog.Production(user), levels, user.Population, user.coin, user.resource, command, research));
    }
}
