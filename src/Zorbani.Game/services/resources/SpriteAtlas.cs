namespace Zorbani.Game.Services.Resources;

/// <summary>A named collection of pictures: sprite names and the picture the backend draws for each.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, string> pictures = new(StringComparer.Ordinal);

    public SpriteAtlas(string name) => Name = name;

    public string Name { get; }

    public int Count => pictures.Count;

    public IEnumerable<string> SpriteNames => pictures.Keys;

    /// <summary>Adds or replaces a sprite; the picture defaults to the sprite's own name.</summary>
    public void Add(string spriteName, string? picture = null)
    {
        if (!string.IsNullOrEmpty(spriteName))
        {
            pictures[spriteName] = picture ?? spriteName;
        }
    }

    public bool Contains(string spriteName) => pictures.ContainsKey(spriteName);

    /// <summary>The picture of <paramref name="spriteName"/>, or null when the atlas has no such sprite.</summary>
    public string? GetSprite(string spriteName) => pictures.GetValueOrDefault(spriteName);
}
