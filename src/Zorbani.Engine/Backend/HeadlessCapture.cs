namespace Zorbani.Engine.Backend;

/// <summary>Captures without a window, for tests: every request is written down in order and no file is made.</summary>
public sealed class HeadlessCapture : ICapture
{
    private readonly List<CaptureRequest> requests = [];

    public IReadOnlyList<CaptureRequest> Requests => requests;

    public bool CaptureTransparent(string pngPath) => Record(pngPath, transparent: true);

    public bool CaptureScreen(string pngPath) => Record(pngPath, transparent: false);

    private bool Record(string pngPath, bool transparent)
    {
        if (string.IsNullOrEmpty(pngPath))
        {
            return false;
        }

        requests.Add(new CaptureRequest(pngPath, transparent));
        return true;
    }
}

/// <summary>One capture asked for: the file and whether the background was to be transparent.</summary>
public readonly record struct CaptureRequest(string Path, bool Transparent);
