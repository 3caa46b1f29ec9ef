namespace Zorbani.Tools.Authoring;

/// <summary>
/// The growth laws every table is written from. A design "stage" is roughly the command center level at which a
/// player meets a number; a kind unlocked later starts at a higher stage.
/// </summary>
internal static class Curves
{
    /// <summary>Step durations grow by about a third per level, from half a minute to hours near the top.</summary>
    public const double TimeGrowth = 1.6;

    public const double ProductionGrowth = 1.25;

    /// <summary>
    /// Prices outgrow time × production (1.76) a little, because the number of producing buildings grows too;
    /// an active player then waits now for the slot, now for money.
    /// </summary>
    public const double PriceGrowth = 2.15;

    public const double LatePriceGrowth = 1.6;

    /// <summary>Residence capacity grows 15 % faster per level than production, so population can follow the command center.</summary>
    public const double CapacityGrowth = ProductionGrowth * 1.15;

    public const double BaseStepSeconds = 10;

    /// <summary>
    /// No step outlasts the shortest time away of a player who looks in three times a day (08:00, 13:00, 20:00),
    /// so a step started in one visit is ready at the next.
    /// </summary>
    public const double MaxStepSeconds = 4.5 * 3600;
    public const double BasePrice = 150;
    public const double BaseProductionPerDay = 15;
    public const double BaseCapacity = 20;

    /// <summary>Game days an emptied residence needs to fill up.</summary>
    public const double FillDays = 8;

    /// <summary>
    /// Seconds of a step at a stage: a starter's construction takes 10 s, its first upgrade 30 s, and from there
    /// every stage takes <see cref="TimeGrowth"/> times longer.
    /// </summary>
    public static double StepSeconds(double stage) =>
        BaseStepSeconds * Math.Pow(3, Math.Min(stage, 1)) * Math.Pow(TimeGrowth, Math.Max(stage - 1, 0));

    /// <summary>What one typical step costs in both currencies together at a stage.</summary>
    /// <remarks>
    /// Prices outgrow production only while step times grow; once steps stand at <see cref="MaxStepSeconds"/> they
    /// grow with production alone, or late steps would cost more than any absence can earn.
    /// </remarks>
    public static double StagePrice(double stage) =>
        BasePrice * Math.Pow(PriceGrowth, Math.Min(stage, CappedStage)) * Math.Pow(LatePriceGrowth, Math.Max(0, stage - CappedStage));

    /// <summary>The stage from which a step's time stands at the cap.</summary>
    public static readonly double CappedStage = 1 + (Math.Log(MaxStepSeconds / StepSeconds(1)) / Math.Log(TimeGrowth));

    /// <summary>Two significant digits (whole numbers below 100), so the tables read like hand-made ones.</summary>
    public static long Nice(double value)
    {
        if (value <= 0)
        {
            return 0;
        }

        if (value < 100)
        {
            return (long)Math.Round(value, MidpointRounding.AwayFromZero);
        }

        var unit = Math.Pow(10, Math.Floor(Math.Log10(value)) - 1);
        return (long)(Math.Round(value / unit, MidpointRounding.AwayFromZero) * unit);
    }

    /// <summary><paramref name="steps"/> nicely rounded values from first to last, geometric, strictly rising.</summary>
    public static List<int> Spread(int first, int last, int steps)
    {
        var values = new List<int>(steps);
        var ratio = Math.Pow((double)last / first, 1.0 / (steps - 1));
        for (var i = 0; i < steps; i++)
        {
            var value = i == steps - 1 ? last : (int)Nice(first * Math.Pow(ratio, i));
            values.Add(i > 0 && value <= values[i - 1] ? values[i - 1] + 1 : value);
        }

        return values;
    }

    public static List<int> Range(int first, int last) => Enumerable.Range(first, last - first + 1).ToList();

    public static double Lerp(double from, double to, double t) => from + ((to - from) * t);
}
