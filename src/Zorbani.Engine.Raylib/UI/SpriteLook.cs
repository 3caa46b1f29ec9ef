namespace Zorbani.Engine.Raylib.UI;

/// <summary>How an image is drawn: a style, and for an icon its atlas cell.</summary>
internal readonly record struct SpriteLook(SpriteStyle Style, AtlasCell? Icon)
{
    /// <summary>No sprite at all: the plain rectangle.</summary>
    public static SpriteLook Plain => new(SpriteStyle.Plain, null);

    /// <summary>A name nobody registered: a plain rectangle, rounded even without a corner radius, so it shows.</summary>
    public static SpriteLook Missing => new(SpriteStyle.Plain, null) { IsMissing = true };

    public bool IsMissing { get; private init; }
}
