using Zorbani.Engine.Raylib;
using Zorbani.Engine.Raylib.Pictures;
using Zorbani.Game.Core.Design;

namespace Zorbani.Desktop;

/// <summary>
/// The application icon, drawn by the game itself: its command centre as the building lists show it, photographed
/// in a window of its own (the packaging script runs this under a virtual screen when there is no display).
/// </summary>
internal static class GameIcon
{
    public static readonly string Picture = ImageManager.BuildingSpriteName(BuildingID.COMMAND_CENTER);

    public static int Write(string path, TextWriter output, TextWriter errors)
    {
        using var backend = new RaylibHost(new RaylibHostOptions { WindowWidth = 360, WindowHeight = 640, Audio = false });
        GamePictures.Render(backend);
        if (!PictureExport.Save(backend.Ui.Pictures, Picture, path))
        {
            errors.WriteLine($"zorbani: the icon could not be written to {path}");
            return DesktopApp.ExitFailed;
        }

        output.WriteLine($"Icon written to {path}");
        return DesktopApp.ExitOk;
    }
}
