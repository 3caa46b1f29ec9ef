namespace Zorbani.Tools.Balance;

/// <summary>
/// One visit of the player (an hour of play for the continuous rhythm): what was started, collected and claimed,
/// how the production per game day moved, and the rest credit that opened it.
/// </summary>
internal sealed class Session(double realDays, long productionBefore, RestCredit? rest, double? restWorth)
{
    public double RealDays => realDays;

    public int Phase { get; } = Balance.Phase.Of(realDays);

    public int Starts { get; set; }

    public int WaitedForMoney { get; set; }

    public int Collects { get; set; }

    public int Claims { get; set; }

    public int Actions => Starts + Collects + Claims;

    public long ProductionBefore => productionBefore;

    public long ProductionAfter { get; set; }

    /// <summary>Production gained in the session, as a share of what it was.</summary>
    public double Gain => productionBefore > 0 ? (ProductionAfter - productionBefore) / (double)productionBefore : 0;

    public RestCredit? Rest => rest;

    /// <summary>The rest credit against the coins and resources the player held before it.</summary>
    public double? RestWorth => restWorth;
}
