namespace Zorbani.Engine.Backend;

/// <summary>A screen of a size set by hand, for tests; 720 × 1280 unless told otherwise.</summary>
public sealed class HeadlessScreen : IScreen
{
    public int Width { get; set; } = 720;

    public int Height { get; set; } = 1280;
}
