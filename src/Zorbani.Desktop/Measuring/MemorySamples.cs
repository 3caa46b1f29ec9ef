using System.Globalization;
using System.Text;

namespace Zorbani.Desktop.Measuring;

/// <summary>Resident memory and gen-0 collections through a run, kept in arrays sized up front.</summary>
internal sealed class MemorySamples
{
    // At 45 frames a second and a sample every 60 frames: well over three hours.
    private const int Capacity = 10_000;
    private readonly double[] seconds = new double[Capacity];
    private readonly long[] residentKb = new long[Capacity];
    private readonly long[] gen0 = new long[Capacity];
    private int count;

    public long FirstKb => count > 0 ? residentKb[0] : 0;

    public long LastKb => count > 0 ? residentKb[count - 1] : 0;

    public long PeakKb { get; private set; }

    public void Add(double atSeconds, long kb, long gen0Collections)
    {
        PeakKb = Math.Max(PeakKb, kb);
        if (count == Capacity)
        {
            return;
        }

        seconds[count] = atSeconds;
        residentKb[count] = kb;
        gen0[count] = gen0Collections;
        count++;
    }

    public string Table()
    {
        var text = new StringBuilder("seconds\tresident_kb\tgen0\n");
        for (var i = 0; i < count; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $"{seconds[i]:F1}\t{residentKb[i]}\t{gen0[i]}\n");
        }

        return text.ToString();
    }
}
