namespace Zorbani.Engine.UI;

public enum TextAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>A text label; with rich text on, "&lt;color=…&gt;…&lt;/color&gt;" spans colour parts of it.</summary>
public sealed class TextLabel : Graphic
{
    public TextLabel() => RaycastTarget = false;

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 28f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public bool RichText { get; set; } = true;

    public bool Bold { get; set; }

    /// <summary>The styled runs to draw: parsed rich text, or the whole text in the label's colour.</summary>
    public void GetRuns(List<TextRun> runs)
    {
        if (RichText)
        {
            UI.RichText.Parse(Text, Color, runs);
            return;
        }

        runs.Clear();
        if (!string.IsNullOrEmpty(Text))
        {
            runs.Add(new TextRun(Text, Color, false, 0f));
        }
    }
}
