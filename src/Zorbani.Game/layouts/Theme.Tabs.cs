/*
 * Interface colours written out as literals, with none derived from another. The language fixes no
 * order between static initialisers spread over several files of one class, so a field here that
 * read a Theme colour declared elsewhere could see it before it is set.
 */
using Zorbani.Engine.Numerics;

namespace Zorbani.Game.Layouts;

public static partial class Theme
{
    public static readonly Color TabBarFill = new(0.07f, 0.09f, 0.17f, 0.98f);
    public static readonly Color PagePlate = new(0.11f, 0.14f, 0.25f);
    public static readonly Color TabRim = new(0.3f, 0.38f, 0.6f);
    public static readonly Color TabIdle = new(0.16f, 0.2f, 0.33f);
    public static readonly Color TabSelected = new(0.27f, 0.4f, 0.7f);
    public static readonly Color TabAccent = new(1f, 0.8f, 0.3f);
    public static readonly Color TabHover = new(0.22f, 0.28f, 0.45f);
    /// <summary>
    /// The red, green and blue of TabBarFill at 0.45 alpha instead of 0.98; a change of tone in one
    /// needs the same change in the other to keep them matched.
    /// </summary>
    public static readonly Color TabVeil = new(0.07f, 0.09f, 0.17f, 0.45f);
    public static readonly Color TabBarVeil = new(0.05f, 0.06f, 0.1f, 0.62f);
    public static readonly Color ShortPrice = new(1f, 0.45f, 0.42f);
    public static readonly Color LockedThumb = new(0.55f, 0.57f, 0.62f, 0.85f);
    public static readonly Color CardFill = new(0.18f, 0.23f, 0.37f);
    public static readonly Color CardHover = new(0.22f, 0.28f, 0.44f);
    public static readonly Color ThumbFill = new(0.09f, 0.12f, 0.22f);
    public static readonly Color MutedText = new(0.66f, 0.72f, 0.85f);
    public static readonly Color BuildButton = new(0.25f, 0.74f, 0.45f);
    /// <summary>
    /// BuildButton raised by 0.08 to 0.1 per channel, so it has to move along with that colour.
    /// </summary>
    public static readonly Color BuildHover = new(0.33f, 0.84f, 0.54f);
    public static readonly Color LockedButton = new(0.3f, 0.32f, 0.39f);
    public static readonly Color LockedHover = new(0.37f, 0.39f, 0.47f);
    public static readonly Color LockedText = new(0.78f, 0.8f, 0.86f);
    public static readonly Color DoneFill = new(0.2f, 0.5f, 0.36f);
    public static readonly Color FullFill = new(0.62f, 0.46f, 0.16f);
    public static readonly Color StepGaugeBack = new(0.06f, 0.08f, 0.14f);
    public static readonly Color StepGaugeFill = new(0.36f, 0.7f, 1f);
}
