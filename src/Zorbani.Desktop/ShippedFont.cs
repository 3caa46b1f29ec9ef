using Zorbani.Engine.Raylib.Text;

namespace Zorbani.Desktop;

/// <summary>
/// Nanum Gothic (SIL Open Font License, see fonts/OFL.txt), shipped beside the program so Korean text is drawn on a
/// machine without a Korean font of its own.
/// </summary>
internal static class ShippedFont
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "fonts");

    public static readonly FontChoice Choice = new(Path.Combine(Folder, "NanumGothic.ttf"), Path.Combine(Folder, "NanumGothicBold.ttf"));
}
