namespace Zorbani.Tools.Balance;

/// <summary>The stretches of a player's life the report compares, in real days since the first session.</summary>
internal static class Phase
{
    private static readonly double[] Starts = [0, 1, 7, 30, 60];

    public static int Count => Starts.Length;

    public static int Of(double realDays)
    {
        var phase = 0;
        while (phase + 1 < Starts.Length && realDays >= Starts[phase + 1])
        {
            phase++;
        }

        return phase;
    }

    public static string Name(int phase) =>
        phase + 1 < Starts.Length ? $"days {Starts[phase]:0}-{Starts[phase + 1]:0}" : $"days {Starts[phase]:0}+";
}
