/*
 * Builds the SVG text for three stacked panels that share one time axis. Svg first derives common
 * scales from the samples of all runs, so the curves can be compared, then draws the axes and adds
 * one line per run to each panel. Axes and Line take positions as fractions of the panel from 0 to
 * 1 and turn them into pixels, so scaling to data happens in Svg alone.
 */
using System.Globalization;
using System.Text;

namespace Zorbani.Tools.Balance;

/// <summary>
/// An SVG of a run per rhythm over real days: production per game day on a log scale, then the levels of all
/// buildings and of all researches, one colour per rhythm.
/// </summary>
internal static class PacingPlot
{
    private const double Width = 900;
    private const double PanelHeight = 260;
    private const double Left = 70;
    private const double Right = 20;
    private const double Top = 44;
    private const double Gap = 50;
    /// <summary>
    /// Runs take colours by index, and a fifth run would start again at the first colour.
    /// </summary>
    private static readonly string[] Colours = ["#d1495b", "#00798c", "#edae49", "#30638e"];

    public static string Svg(IReadOnlyList<(Rhythm Rhythm, List<Sample> Samples)> runs)
    {
        var all = runs.SelectMany(r => r.Samples).ToList();
        // DefaultIfEmpty keeps Max from throwing when no run has samples.
        var maxDays = NiceCeiling(all.Select(s => s.RealDays).DefaultIfEmpty(1).Max());
        // The log axis starts at the power of ten at or below the smallest positive production;
        // zeros are left out because they have no logarithm. With productions from 350 to 42,000
        // the axis runs from decade 2 to decade 5.
        var lowDecade = Math.Floor(Math.Log10(Math.Max(1, all.Where(s => s.Production > 0).Select(s => s.Production).DefaultIfEmpty(1).Min())));
        // At least one decade is kept between the ends, because decades is a divisor for the ticks
        // and the curve.
        var highDecade = Math.Max(lowDecade + 1, Math.Ceiling(Math.Log10(Math.Max(10, all.Select(s => s.Production).DefaultIfEmpty(10).Max()))));
        var decades = highDecade - lowDecade;
        // Sample.Levels includes the research levels, so they are subtracted to leave the
        // buildings.
        var maxBuilding = NiceCeiling(all.Select(s => (double)(s.Levels - s.ResearchLevels)).DefaultIfEmpty(10).Max());
        var maxResearch = NiceCeiling(all.Select(s => (double)s.ResearchLevels).DefaultIfEmpty(10).Max());
        // The panel tops come to 44, 354 and 664, which makes the picture 964 high with the 40
        // below the last panel for day labels and caption.
        var tops = Enumerable.Range(0, 3).Select(i => Top + (i * (PanelHeight + Gap))).ToArray();
        var height = tops[2] + PanelHeight + 40;
        var svg = new StringBuilder();
        svg.Append(F($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Width}\" height=\"{height}\" font-family=\"sans-serif\" font-size=\"12\">\n"));
        svg.Append("<rect width=\"100%\" height=\"100%\" fill=\"white\"/>\n");
        Axes(svg, tops[0], "production per game day (coins + resources, log scale)", maxDays,
            Enumerable.Range(0, (int)decades + 1).Select(d => (d / decades, F($"1e{lowDecade + d}"))));
        Axes(svg, tops[1], "building levels (all buildings)", maxDays, Quarters(maxBuilding));
        Axes(svg, tops[2], "research levels (all researches)", maxDays, Quarters(maxResearch));
        for (var r = 0; r < runs.Count; r++)
        {
            var colour = Colours[r % Colours.Length];
            var samples = runs[r].Samples;
            // Production below 1 counts as 1 to keep the logarithm finite. The result may fall
            // below the axis, and Line then clamps it to the bottom edge.
            Line(svg, colour, samples.Select(s => (s.RealDays / maxDays, (Math.Log10(Math.Max(1, s.Production)) - lowDecade) / decades)), tops[0]);
            Line(svg, colour, samples.Select(s => (s.RealDays / maxDays, (s.Levels - s.ResearchLevels) / maxBuilding)), tops[1]);
            Line(svg, colour, samples.Select(s => (s.RealDays / maxDays, s.ResearchLevels / maxResearch)), tops[2]);
            // Legend entries are 110 wide and end at the right margin: two runs start at x = 660
            // and x = 770.
            var x = Width - Right - ((runs.Count - r) * 110);
            svg.Append(F($"<rect x=\"{x}\" y=\"12\" width=\"14\" height=\"4\" fill=\"{colour}\"/><text x=\"{x + 18}\" y=\"18\">{runs[r].Rhythm.Name}</text>\n"));
        }

        svg.Append(F($"<text x=\"{Left + ((Width - Left - Right) / 2)}\" y=\"{height - 8}\" text-anchor=\"middle\">real days since the first session</text>\n"));
        return svg.Append("</svg>\n").ToString();
    }

    private static IEnumerable<(double At, string Label)> Quarters(double max) =>
        Enumerable.Range(0, 5).Select(i => (i / 4.0, F($"{max * i / 4:0}")));

    private static void Axes(StringBuilder svg, double top, string title, double maxDays, IEnumerable<(double At, string Label)> ticks)
    {
        var plotWidth = Width - Left - Right;
        svg.Append(F($"<text x=\"{Left}\" y=\"{top - 6}\" font-weight=\"bold\">{title}</text>\n"));
        svg.Append(F($"<rect x=\"{Left}\" y=\"{top}\" width=\"{plotWidth}\" height=\"{PanelHeight}\" fill=\"none\" stroke=\"#888\"/>\n"));
        foreach (var (at, label) in ticks)
        {
            // SVG y grows downwards, so a fraction of 0 lands on the panel's bottom edge and 1 on
            // its top.
            var y = top + PanelHeight - (at * PanelHeight);
            svg.Append(F($"<line x1=\"{Left}\" y1=\"{y:0.#}\" x2=\"{Left + plotWidth}\" y2=\"{y:0.#}\" stroke=\"#eee\"/><text x=\"{Left - 6}\" y=\"{y + 4:0.#}\" text-anchor=\"end\">{label}</text>\n"));
        }

        for (var i = 0; i <= 5; i++)
        {
            var x = Left + (plotWidth * i / 5);
            svg.Append(F($"<text x=\"{x:0.#}\" y=\"{top + PanelHeight + 16}\" text-anchor=\"middle\">{maxDays * i / 5:0.#}</text>\n"));
        }
    }

    private static void Line(StringBuilder svg, string colour, IEnumerable<(double X, double Y)> points, double top)
    {
        var plotWidth = Width - Left - Right;
        var path = string.Join(' ', points.Select(p => F($"{Left + (p.X * plotWidth):0.#},{top + PanelHeight - (Math.Clamp(p.Y, 0, 1) * PanelHeight):0.#}")));
        svg.Append(F($"<polyline fill=\"none\" stroke=\"{colour}\" stroke-width=\"1.5\" points=\"{path}\"/>\n"));
    }

    /// <summary>
    /// Rounds a positive value up to a round axis end. For 42 the unit is 10 and the first step
    /// that reaches it is 5, giving 50; for 120 the unit is 100 and the step 1.5 gives 150.
    /// </summary>
    private static double NiceCeiling(double value)
    {
        var unit = Math.Pow(10, Math.Floor(Math.Log10(value)));
        foreach (var step in new[] { 1, 1.5, 2, 2.5, 3, 4, 5, 6, 8, 10 })
        {
            if (step * unit >= value)
            {
                return step * unit;
            }
        }

        return 10 * unit;
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is set; a decimal comma
    /// from the machine's culture would corrupt the SVG coordinates.
    /// </summary>
    private static string F(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
