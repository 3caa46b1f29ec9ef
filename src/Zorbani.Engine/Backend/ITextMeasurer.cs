namespace Zorbani.Engine.Backend;

/// <summary>Measures drawn text; the backend measures with its font, headless with a fixed advance.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(string text, float fontSize);
}
