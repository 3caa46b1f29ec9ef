namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// A fixed text of a screen: the box its ink keeps to on the 720 × 1280 canvas, the colour it is drawn in, and how
/// many of its pieces its Korean and English wordings share (the digits and signs of "-10분" and "-10 min").
/// </summary>
public sealed record ScreenText(string Name, Box Box, Func<(byte R, byte G, byte B, byte A), bool> Ink, int Shared = 0)
{
    /// <summary>The box on a picture <paramref name="scale"/> times the canvas's size.</summary>
    public Box On(double scale) => Scaled(Box, scale);

    public static Box Scaled(Box box, double scale)
    {
        int x = (int)Math.Round(box.X * scale), y = (int)Math.Round(box.Y * scale);
        return new Box(x, y, (int)Math.Round(box.Right * scale) - x, (int)Math.Round(box.Bottom * scale) - y);
    }
}
