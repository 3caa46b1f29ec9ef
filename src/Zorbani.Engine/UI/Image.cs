namespace Zorbani.Engine.UI;

public enum ImageFillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>A picture by sprite name, tinted by its colour, optionally filled to <see cref="FillAmount"/>.</summary>
public sealed class Image : Graphic
{
    /// <summary>The sprite's name in the sprite catalogue; null draws a plain coloured rectangle.</summary>
    public string? Sprite { get; set; }

    public bool Filled { get; set; }

    public ImageFillMethod FillMethod { get; set; }

    /// <summary>0…1; only drawn when <see cref="Filled"/>.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Corner radius in canvas units for panels drawn without a sprite.</summary>
    public float CornerRadius { get; set; }
}
