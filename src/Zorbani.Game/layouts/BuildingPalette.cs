/*
 * Holds one fixed colour set for each building category and maps a BuildingType to its set; the
 * building layouts read the static fields directly, so recategorising a building does not recolour
 * its layout by itself.
 */
using Zorbani.Engine.Math;
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Layouts;

/// <summary>The colour family of a building category, so the four categories read apart on the planet.</summary>
public sealed record BuildingPalette(Color Main, Color Accent, Color Roof, Color Trim)
{
    /// <summary>
    /// The arguments run Main, Accent, Roof, Trim; they share a type, so swapping two still
    /// compiles.
    /// </summary>
    public static readonly BuildingPalette Public = new(
        new Color(0.78f, 0.84f, 0.93f), new Color(0.25f, 0.52f, 0.9f), new Color(0.16f, 0.3f, 0.62f), new Color(0.95f, 0.97f, 1f));

    public static readonly BuildingPalette Residence = new(
        new Color(0.96f, 0.83f, 0.66f), new Color(0.93f, 0.55f, 0.27f), new Color(0.72f, 0.27f, 0.18f), new Color(1f, 0.95f, 0.86f));

    public static readonly BuildingPalette Business = new(
        new Color(0.8f, 0.72f, 0.92f), new Color(0.62f, 0.32f, 0.86f), new Color(0.38f, 0.18f, 0.55f), new Color(0.98f, 0.85f, 0.98f));

    public static readonly BuildingPalette Resource = new(
        new Color(0.72f, 0.78f, 0.55f), new Color(0.95f, 0.78f, 0.2f), new Color(0.38f, 0.45f, 0.25f), new Color(0.5f, 0.5f, 0.52f));

    /// <summary>
    /// A type without an arm of its own falls back to Public rather than throwing, which also
    /// covers a newly added BuildingType.
    /// </summary>
    public static BuildingPalette For(BuildingType type) => type switch
    {
        BuildingType.RESIDENCE => Residence,
        BuildingType.BUSINESS => Business,
        BuildingType.RESOURCE => Resource,
        _ => Public,
    };
}
