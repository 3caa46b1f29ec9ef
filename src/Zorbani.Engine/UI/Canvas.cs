using System.Numerics;
using Zorbani.Engine.Core;

namespace Zorbani.Engine.UI;

/// <summary>
/// The root of a UI tree. Its rect is the screen in canvas units: the screen scaled from the reference
/// resolution, blending width and height matches by <see cref="MatchWidthOrHeight"/>.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(720f, 1280f);

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Canvases draw and take touches in this order, higher on top.</summary>
    public int SortingOrder { get; set; }
}
