using Zorbani.Engine.Logging;
using Zorbani.Engine.Raylib;
using Zorbani.Engine.Raylib.Pictures;
using Zorbani.Game.Core.Design;

namespace Zorbani.Desktop;

/// <summary>
/// The application icon, drawn by the game itself: its command centre as the building lists show it, cut to fill
/// the icon's square. The window gets it from the list picture at start-up; <c>--render-icon</c> photographs the
/// model larger for the icon theme's files (the packaging script runs it under a virtual screen when there is no display).
/// </summary>
internal static class GameIcon
{
    public static readonly string Picture = ImageManager.BuildingSpriteName(BuildingID.COMMAND_CENTER);

    // Twice the largest icon, so even that one is shrunk rather than blown up.
    private const int PhotographSize = 1024;

    /// <summary>The icon files for <paramref name="path"/>: the largest there, each other size beside it as STEM-SIZE.png.</summary>
    public static IEnumerable<(int Size, string Path)> Files(string path)
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path)) ?? ".";
        var stem = System.IO.Path.GetFileNameWithoutExtension(path);
        var largest = IconImages.Sizes[^1];
        foreach (var size in IconImages.Sizes)
        {
            yield return (size, size == largest ? path : System.IO.Path.Combine(folder, $"{stem}-{size}.png"));
        }
    }

    public static int Write(string path, TextWriter output, TextWriter errors)
    {
        using var backend = new RaylibHost(new RaylibHostOptions { WindowWidth = 360, WindowHeight = 640, Audio = false });
        var photograph = GamePictures.Photograph(backend, BuildingID.COMMAND_CENTER, PhotographSize);
        foreach (var (size, file) in Files(path))
        {
            var icon = photograph is null ? null : IconImages.Fill(photograph, PhotographSize, PhotographSize, size);
            if (icon is null || !IconFiles.Write(file, icon))
            {
                errors.WriteLine($"zorbani: the icon could not be written to {file}");
                return DesktopApp.ExitFailed;
            }
        }

        output.WriteLine($"Icon written to {path}, with its smaller sizes beside it");
        return DesktopApp.ExitOk;
    }

    /// <summary>Hands the window its icons, cut from the command centre's list picture among <paramref name="pictures"/>.</summary>
    public static void SetOnWindow(IReadOnlyList<(string Sprite, byte[] Pixels)> pictures)
    {
        var found = pictures.FirstOrDefault(p => p.Sprite == Picture).Pixels;
        var icons = found is null ? [] : IconImages.WindowSizes.Select(size => IconImages.Fill(found, GamePictures.Size, GamePictures.Size, size)).OfType<byte[]>().ToList();
        if (icons.Count == 0)
        {
            Log.Warning($"The window has no icon: picture {Picture} is missing or empty");
            return;
        }

        IconFiles.SetWindowIcons(icons);
    }
}
