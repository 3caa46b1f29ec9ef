using Zorbani.Engine.Numerics;
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Layouts.Buildings;

/// <summary>
/// The colour family of a building category, and the materials every model shares. The four category colours
/// (public blue, residence vermilion, business orchid, resource yellow) differ in lightness as well as hue, so
/// they stay apart under protanopia, deuteranopia and tritanopia too (simulated, the closest pair is still about
/// 30 ΔE apart); each model wears its category's colour on its kerb, its roofs and its signs.
/// </summary>
public sealed record BuildingPalette(Color Main, Color Accent, Color Roof, Color Trim)
{
    public static readonly BuildingPalette Public = new(
        new Color(0.9f, 0.93f, 0.97f), Hex(0x1F5FC4), new Color(0.16f, 0.33f, 0.62f), new Color(0.98f, 0.99f, 1f));

    public static readonly BuildingPalette Residence = new(
        new Color(0.97f, 0.9f, 0.78f), Hex(0xD9480F), new Color(0.72f, 0.26f, 0.13f), new Color(1f, 0.97f, 0.9f));

    public static readonly BuildingPalette Business = new(
        new Color(0.95f, 0.92f, 0.96f), Hex(0xB5609E), new Color(0.56f, 0.32f, 0.52f), new Color(1f, 0.98f, 1f));

    public static readonly BuildingPalette Resource = new(
        new Color(0.8f, 0.8f, 0.76f), Hex(0xF2D438), new Color(0.4f, 0.42f, 0.46f), new Color(0.3f, 0.31f, 0.33f));

    public static readonly Color Glass = new(0.2f, 0.34f, 0.5f);
    public static readonly Color Paving = new(0.78f, 0.77f, 0.74f);
    public static readonly Color Asphalt = new(0.24f, 0.25f, 0.28f);
    public static readonly Color Concrete = new(0.68f, 0.68f, 0.66f);
    public static readonly Color Steel = new(0.62f, 0.65f, 0.7f);
    public static readonly Color DarkSteel = new(0.3f, 0.32f, 0.36f);
    public static readonly Color Wood = new(0.52f, 0.34f, 0.2f);
    public static readonly Color Bark = new(0.4f, 0.27f, 0.16f);
    public static readonly Color Leaf = new(0.3f, 0.6f, 0.26f);
    public static readonly Color Pine = new(0.16f, 0.42f, 0.24f);
    public static readonly Color Lawn = new(0.42f, 0.66f, 0.3f);
    public static readonly Color Water = new(0.25f, 0.62f, 0.85f);
    public static readonly Color LampLight = new(1f, 0.86f, 0.52f);
    public static readonly Color White = new(0.97f, 0.97f, 0.96f);
    public static readonly Color Smoke = new(0.86f, 0.87f, 0.88f);
    public static readonly Color Beacon = new(1f, 0.3f, 0.22f);
    public static readonly Color Brick = new(0.62f, 0.32f, 0.24f);
    public static readonly Color Rock = new(0.5f, 0.45f, 0.4f);
    public static readonly Color Dirt = new(0.6f, 0.5f, 0.38f);
    public static readonly Color SolarCell = new(0.12f, 0.2f, 0.46f);

    /// <summary>The kerb round the lot: the category's colour itself.</summary>
    public Color Kerb => Accent;

    public static BuildingPalette For(BuildingType type) => type switch
    {
        BuildingType.RESIDENCE => Residence,
        BuildingType.BUSINESS => Business,
        BuildingType.RESOURCE => Resource,
        _ => Public,
    };

    private static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}
