using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// The world's shaders and materials: plain lit and unlit ones, and a lit and an unlit one per procedural texture,
/// uploaded once its bake is done. Unknown names are remembered as missing and draw the plain colour.
/// </summary>
internal sealed unsafe class WorldMaterials : IDisposable
{
    private readonly Dictionary<string, TexturedPair?> textured = new(StringComparer.Ordinal);
    private readonly SurfaceBakery bakery;

    public WorldMaterials(SurfaceBakery bakery)
    {
        this.bakery = bakery;
        Lit = new WorldShader(WorldShaders.LitFragment);
        Textured = new WorldShader(WorldShaders.TexturedFragment);
        Unlit = new WorldShader(WorldShaders.UnlitFragment);
        Models = new WorldShader(ModelShaders.Vertex, ModelShaders.Fragment);
        PlainLit = NewMaterial(Lit.Shader, null);
        Model = NewMaterial(Models.Shader, null);
        PlainUnlit = NewMaterial(Unlit.Shader, null);
        Halo = UploadHalo();
    }

    /// <summary>The atmosphere's radial alpha map.</summary>
    public Texture2D Halo { get; }

    public WorldShader Lit { get; }

    public WorldShader Textured { get; }

    public WorldShader Unlit { get; }

    /// <summary>The shader of baked models.</summary>
    public WorldShader Models { get; }

    public Material Model { get; }

    public Material PlainLit { get; }

    public Material PlainUnlit { get; }

    /// <summary>The material for a renderer; <paramref name="isTextured"/> tells whether the texture colours it.</summary>
    public Material For(string? texture, bool unlit, out bool isTextured)
    {
        if (texture is not null && TexturedFor(texture) is { } pair)
        {
            isTextured = true;
            return unlit ? pair.Unlit : pair.Lit;
        }

        isTextured = false;
        return unlit ? PlainUnlit : PlainLit;
    }

    public void Dispose()
    {
        foreach (var pair in textured.Values)
        {
            if (pair is { } p)
            {
                RL.MemFree(p.Lit.Maps);
                RL.MemFree(p.Unlit.Maps);
                RL.UnloadTexture(p.Texture);
            }
        }

        textured.Clear();
        RL.UnloadTexture(Halo);
        RL.MemFree(PlainLit.Maps);
        RL.MemFree(PlainUnlit.Maps);
        RL.MemFree(Model.Maps);
        Models.Unload();
        Lit.Unload();
        Textured.Unload();
        Unlit.Unload();
    }

    private TexturedPair? TexturedFor(string name)
    {
        if (textured.TryGetValue(name, out var pair))
        {
            return pair;
        }

        if (!SurfaceBakery.Knows(name))
        {
            textured[name] = null;
            return null;
        }

        if (!bakery.TryTake(name, out var pixels))
        {
            return null;
        }

        pair = Upload(pixels);
        textured[name] = pair;
        return pair;
    }

    private TexturedPair Upload(byte[] pixels)
    {
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = ProceduralTextures.Width,
                Height = ProceduralTextures.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = RL.LoadTextureFromImage(image);
        }

        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Repeat);
        return new TexturedPair(texture, NewMaterial(Textured.Shader, texture), NewMaterial(Unlit.Shader, texture));
    }

    private static Texture2D UploadHalo()
    {
        const int size = 128;
        var pixels = AtmosphereHalo.Bake(size);
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = RL.LoadTextureFromImage(image);
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    // Raylib's default material with our shader; its maps array is freed by hand, since UnloadMaterial would also
    // unload the shader other materials share.
    private static Material NewMaterial(Shader shader, Texture2D? texture)
    {
        var material = RL.LoadMaterialDefault();
        material.Shader = shader;
        if (texture is { } t)
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = t;
        }

        return material;
    }

    private sealed record TexturedPair(Texture2D Texture, Material Lit, Material Unlit);
}
