using System.Numerics;
using Zorbani.Engine.Core;

namespace Zorbani.Engine.UI;

/// <summary>
/// The root of a UI tree. Its rect is the screen in canvas units: the screen scaled from the reference
/// resolution, blending width and height matches by <see cref="MatchWidthOrHeight"/>. A canvas nested under
/// another UI element is laid out as a plain element of its parent's tree (its sorting order is not used).
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(720f, 1280f);

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Canvases draw and take touches in this order, higher on top; ties go to the later created.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The screen in pixels; the reference resolution while the canvas is not in a host.</summary>
    public Vector2 ScreenSize => SceneObject?.Host is { } host ? new Vector2(host.Screen.Width, host.Screen.Height) : ReferenceResolution;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => ComputeScaleFactor(ScreenSize, ReferenceResolution, MatchWidthOrHeight);

    /// <summary>The canvas in canvas units: the screen size divided by the scale factor.</summary>
    public Vector2 Size => ScreenSize / ScaleFactor;

    /// <summary>
    /// The usual "scale with screen size" rule: the width and height ratios blended in log space, so that a
    /// screen twice as wide and half as high keeps scale 1 at match 0.5. Degenerate sizes give 1.
    /// </summary>
    public static float ComputeScaleFactor(Vector2 screenSize, Vector2 referenceResolution, float matchWidthOrHeight)
    {
        if (screenSize.X <= 0f || screenSize.Y <= 0f || referenceResolution.X <= 0f || referenceResolution.Y <= 0f)
        {
            return 1f;
        }

        var match = float.IsNaN(matchWidthOrHeight) ? 0.5f : Math.Clamp(matchWidthOrHeight, 0f, 1f);
        var logWidth = MathF.Log2(screenSize.X / referenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / referenceResolution.Y);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * match));
    }

    protected override void OnEnable() => Host.EventSystem.AddCanvas(this);

    protected override void OnDisable() => Host.EventSystem.RemoveCanvas(this);
}
