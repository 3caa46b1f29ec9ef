using System.Globalization;

namespace Zorbani.Engine.Raylib.UI;

/// <summary>
/// The interface sprites the backend draws, by the names the game gives them: each name picks a drawing style,
/// and an icon brings the painting of its atlas cell. Filled by the game's side before the backend starts (the
/// atlas is painted on a worker thread while the window opens, so it takes no more names from then on); a name it
/// does not hold is drawn plainly and reported once.
/// </summary>
public sealed class SpriteRegistry
{
    /// <summary>How many icons fit in the atlas next to its own shapes.</summary>
    public const int IconCapacity = SpriteAtlas.IconCells;

    private readonly Dictionary<string, SpriteLook> looks = new(StringComparer.Ordinal);
    private readonly List<(string Name, Action<IconCanvas> Paint)> icons = [];
    private bool closed;

    /// <param name="version">
    /// Changes whenever an icon's painting does (say the module id of the code that paints them), so an atlas kept
    /// from an earlier run is painted anew.
    /// </param>
    public SpriteRegistry(string version) => Version = version;

    public string Version { get; }

    public IReadOnlyCollection<string> Names => looks.Keys;

    internal IReadOnlyList<(string Name, Action<IconCanvas> Paint)> Icons => icons;

    public bool Contains(string? name) => name is not null && looks.ContainsKey(name);

    /// <summary>Draws <paramref name="name"/> in one of the backend's styles (not <see cref="SpriteStyle.Icon"/>: see <see cref="AddIcon"/>).</summary>
    public SpriteRegistry Add(string name, SpriteStyle style)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (style == SpriteStyle.Icon)
        {
            throw new ArgumentException($"The icon {name} needs its painting: use {nameof(AddIcon)}", nameof(style));
        }

        Put(name, new SpriteLook(style, null));
        return this;
    }

    /// <summary>Draws <paramref name="name"/> as an icon that <paramref name="paint"/> paints into its atlas cell (off the window's thread).</summary>
    public SpriteRegistry AddIcon(string name, Action<IconCanvas> paint)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(paint);
        ThrowIfClosed(name);
        if (icons.Count >= IconCapacity)
        {
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"The atlas holds {IconCapacity} icons; {name} is one too many"));
        }

        Put(name, new SpriteLook(SpriteStyle.Icon, AtlasCell.Icon(icons.Count)));
        icons.Add((name, paint));
        return this;
    }

    internal bool TryGet(string name, out SpriteLook look) => looks.TryGetValue(name, out look);

    /// <summary>Takes no more names: the atlas is being painted from what it holds.</summary>
    internal void Close() => closed = true;

    private void ThrowIfClosed(string name)
    {
        if (closed)
        {
            throw new InvalidOperationException($"The sprite {name} comes after the backend started; register it before");
        }
    }

    private void Put(string name, SpriteLook look)
    {
        ThrowIfClosed(name);
        if (!looks.TryAdd(name, look))
        {
            throw new ArgumentException($"The sprite {name} is registered already", nameof(name));
        }
    }
}
