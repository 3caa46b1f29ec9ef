using Zorbani.Engine.UI;

namespace Zorbani.Game.Screens.Hud;

/// <summary>
/// Writes an amount or a per-day amount into a label, formatting it only when the shown value or kind changed, so
/// an unchanging counter allocates nothing.
/// </summary>
internal sealed class CounterLabel
{
    private long shown = long.MinValue;
    private bool shownPerDay;

    public void ShowAmount(TextLabel label, long value)
    {
        if (value == shown && !shownPerDay)
        {
            return;
        }

        shown = value;
        shownPerDay = false;
        label.Text = StringUtil.FormatNumber(value);
    }

    /// <summary>"+1.5K/일".</summary>
    public void ShowPerDay(TextLabel label, long perDay)
    {
        if (perDay == shown && shownPerDay)
        {
            return;
        }

        shown = perDay;
        shownPerDay = true;
        label.Text = string.Concat(StringValues.Common.PLUS, StringUtil.FormatNumber(perDay), StringValues.Common.SLASH, StringValues.Common.DAY);
    }
}
