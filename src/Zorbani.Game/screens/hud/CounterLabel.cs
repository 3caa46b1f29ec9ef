using Zorbani.Engine.UI;

namespace Zorbani.Game.Screens.Hud;

/// <summary>
/// Writes an amount or a per-day amount in short form into a label, formatting it only when the text would change:
/// a counter climbing from 1,000 to 1,050 passes through a few texts ("1K", "1.01K", ...), not fifty. The text is
/// put together in a reused buffer that the label shows as it is, so a running counter allocates nothing either.
/// </summary>
internal sealed class CounterLabel
{
    private readonly LabelText text = new();
    private long shownKey = long.MinValue;
    private bool shownPerDay;
    private ShownLanguage shownLanguage;

    public void ShowAmount(TextLabel label, long value)
    {
        var key = ShortFormKey(value);
        if (key == shownKey && !shownPerDay)
        {
            return;
        }

        shownKey = key;
        shownPerDay = false;
        text.Clear().AppendShortForm(value).ShowIn(label);
    }

    /// <summary>"+1.5K/일", "+1.5K/day": written again when the language changes too.</summary>
    public void ShowPerDay(TextLabel label, long perDay)
    {
        var key = ShortFormKey(perDay);
        if (!shownLanguage.Changed() && key == shownKey && shownPerDay)
        {
            return;
        }

        shownKey = key;
        shownPerDay = true;
        text.Clear().Append(StringValues.Common.PLUS).AppendShortForm(perDay).Append(StringValues.Common.SLASH).Append(StringValues.Common.PER_DAY_UNIT).ShowIn(label);
    }

    /// <summary>
    /// A number that is the same exactly when <see cref="StringUtil.FormatNumber(long)"/> gives the same text: the unit's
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
