namespace Zorbani.Engine.Raylib.UI;

/// <summary>A cell of the sprite atlas, by its index in reading order: the atlas's own shapes, then the registered icons.</summary>
internal readonly record struct AtlasCell(int Index)
{
    /// <summary>A white disc; sliced nine ways it makes rounded rectangles of any radius.</summary>
    public static AtlasCell Disc => new(0);

    /// <summary>A soft shadow disc.</summary>
    public static AtlasCell Shadow => new(1);

    /// <summary>The disc's rim, for outlines.</summary>
    public static AtlasCell Ring => new(2);

    public const int Fixed = 3;

    public static AtlasCell Icon(int n) => new(Fixed + n);
}
