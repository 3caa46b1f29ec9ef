using Zorbani.Engine.UI;

namespace Zorbani.Game.Screens.Hud;

/// <summary>
/// Writes an amount or a per-day amount in short form into a label, formatting it only when the text would change:
/// a counter climbing from 1,000 to 1,050 passes through a few texts ("1K", "1.01K", ...), not fifty, and an
/// unchanging one allocates nothing.
/// </summary>
internal sealed class CounterLabel
{
    private long shownKey = long.MinValue;
    private bool shownPerDay;

    public void ShowAmount(TextLabel label, long value)
    {
        var key = ShortFormKey(value);
        if (key == shownKey && !shownPerDay)
        {
            return;
        }

        shownKey = key;
        shownPerDay = false;
        label.Text = StringUtil.FormatNumber(value);
    }

    /// <summary>"+1.5K/일".</summary>
    public void ShowPerDay(TextLabel label, long perDay)
    {
        var key = ShortFormKey(perDay);
        if (key == shownKey && shownPerDay)
        {
            return;
        }

        shownKey = key;
        shownPerDay = true;
        label.Text = string.Concat(StringValues.Common.PLUS, StringUtil.FormatNumber(perDay), StringValues.Common.SLASH, StringValues.Common.DAY);
    }

    /// <summary>
    /// A number that is the same exactly when <see cref="StringUtil.FormatNumber"/> gives the same text: the unit's
    /// exponent and the mantissa cut to hundredths, computed the same way.
    /// </summary>
    public static long ShortFormKey(long value)
    {
        if (value <= 0)
        {
            return 0;
        }

        var v = (float)value;
        var e = 0;
        double next = 1000;
        while (v >= next)
        {
            e++;
            next *= 1000;
        }

        var hundredths = (long)MathF.Floor(v / (float)Math.Pow(1000, e) * 100f);
        return (e * 1_000_000L) + hundredths;
    }
}
