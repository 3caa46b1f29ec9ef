namespace Zorbani.Engine.Backend;

/// <summary>
/// Writes pictures of the game as PNG files. The game asks from an end-of-frame task, after the frame was drawn;
/// the picture shows the scene as it stands at the call, and the file is written before the frame ends.
/// </summary>
public interface ICapture
{
    /// <summary>The 3D scene alone on a transparent background (model pictures); false when not taken.</summary>
    bool CaptureTransparent(string pngPath);

    /// <summary>The whole window as drawn; false when not taken.</summary>
    bool CaptureScreen(string pngPath);
}
