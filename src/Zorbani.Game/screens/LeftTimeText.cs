using Zorbani.Engine.UI;

namespace Zorbani.Game.Screens;

/// <summary>
/// A remaining time on a label that is refreshed every frame: the text is formatted only when the whole second it
/// shows changes (or the language it is worded in), and a time already past reads 00:00:00 rather than a negative one.
/// </summary>
public struct LeftTimeText
{
    private long shownSeconds;
    private bool shown;
    private ShownLanguage shownLanguage;

    /// <summary>Shows <paramref name="milliseconds"/> left, or <paramref name="doneText"/> once none is left.</summary>
    public void Set(TextLabel? label, long milliseconds, string? doneText = null)
    {
        if (label is null)
        {
            return;
        }

        // -1 stands for the done text, which no clamped remaining time can equal.
        var seconds = doneText is not null && milliseconds <= 0 ? -1 : Math.Max(0, milliseconds) / 1000;
        if (!shownLanguage.Changed() && shown && seconds == shownSeconds)
        {
            return;
        }

        shown = true;
        shownSeconds = seconds;
        label.Text = seconds < 0 ? doneText! : StringUtil.GetLeftTimeStr(seconds * 1000);
    }

    /// <summary>Shows a fixed text; the next remaining time is formatted again.</summary>
    public void SetFixed(TextLabel? label, string text)
    {
        shown = false;
        if (label is not null && !ReferenceEquals(label.Text, text))
        {
            label.Text = text;
        }
    }
}
