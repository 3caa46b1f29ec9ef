using Raylib_cs;
using Zorbani.Engine.Raylib.Gl;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.UI;

/// <summary>
/// Pictures made at start-up (model photographs, emblems) that images draw by sprite name, each its own mipmapped
/// texture: they are drawn well below their size in lists and popups. A name registered twice keeps the newer
/// picture. The textures belong to this set from registration on.
/// </summary>
public sealed class SpritePictures : IDisposable
{
    private readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);

    public int Count => textures.Count;

    public IEnumerable<string> Names => textures.Keys;

    public bool Contains(string? name) => name is not null && textures.ContainsKey(name);

    /// <summary>Adds a loaded texture under <paramref name="name"/>; false (nothing kept) for an empty name or texture.</summary>
    public bool Register(string name, Texture2D texture)
    {
        if (string.IsNullOrWhiteSpace(name) || texture.Id == 0 || texture.Width <= 0 || texture.Height <= 0)
        {
            return false;
        }

        if (textures.TryGetValue(name, out var old) && old.Id != texture.Id)
        {
            Unload(old);
        }

        textures[name] = texture;
        return true;
    }

    /// <summary>
    /// Uploads straight-alpha RGBA pixels (rows top-down) as a mipmapped texture under <paramref name="name"/>; false
    /// when the pixels do not match the size or the upload fails. Needs the window.
    /// </summary>
    public bool Register(string name, int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (string.IsNullOrWhiteSpace(name) || width <= 0 || height <= 0 || rgba.Length != width * height * 4)
        {
            return false;
        }

        var texture = MipmapUpload.Load(rgba, width, height);
        if (texture.Id == 0)
        {
            return false;
        }

        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        return Register(name, texture);
    }

    public bool TryGet(string? name, out Texture2D texture)
    {
        if (name is null)
        {
            texture = default;
            return false;
        }

        return textures.TryGetValue(name, out texture);
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            Unload(texture);
        }

        textures.Clear();
    }

    // Without a window there is no GL context to free into (the tests register stand-in textures).
    private static void Unload(Texture2D texture)
    {
        if (RL.IsWindowReady())
        {
            RL.UnloadTexture(texture);
        }
    }
}
