namespace Zorbani.Engine.Backend;

/// <summary>The drawable area in pixels, as the backend reports it.</summary>
public interface IScreen
{
    int Width { get; }

    int Height { get; }
}
