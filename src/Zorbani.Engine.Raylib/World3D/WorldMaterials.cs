using Raylib_cs;
using Zorbani.Engine.Raylib.Gl;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// The world's shaders and materials: plain lit and unlit ones, and a lit and an unlit one per procedural texture,
/// uploaded once its bake (and that of its clouds) is done; the lit one also carries the tiling detail grain and
/// the clouds. Unknown names are remembered as missing and draw the plain colour.
/// </summary>
internal sealed unsafe class WorldMaterials : IDisposable
{
    private readonly Dictionary<string, TexturedPair?> textured = new(StringComparer.Ordinal);
    private readonly SurfaceBakery bakery;
    private readonly SurfaceRegistry surfaces;
    private Texture2D? detail;

    public WorldMaterials(SurfaceBakery bakery, SurfaceRegistry surfaces)
    {
        this.bakery = bakery;
        this.surfaces = surfaces;
        Lit = new WorldShader(WorldShaders.LitFragment);
        Textured = new WorldShader(WorldShaders.TexturedFragment);
        Unlit = new WorldShader(WorldShaders.UnlitFragment);
        Models = new WorldShader(ModelShaders.Vertex, ModelShaders.Fragment);
        PlainLit = NewMaterial(Lit.Shader, null);
        Model = NewMaterial(Models.Shader, null);
        PlainUnlit = NewMaterial(Unlit.Shader, null);
        Halo = UploadSquare(bakery.Halo.GetAwaiter().GetResult(), SurfaceBakery.HaloSize);
        ShadowDecal = UploadSquare(bakery.ShadowDecal.GetAwaiter().GetResult(), GroundDecals.Size);
        LightsDecal = UploadSquare(bakery.LightsDecal.GetAwaiter().GetResult(), GroundDecals.Size);
    }

    /// <summary>The soft shadow under a model by day.</summary>
    public Texture2D ShadowDecal { get; }

    /// <summary>The street lights round a model by night.</summary>
    public Texture2D LightsDecal { get; }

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
                if (p.Clouds is { } clouds)
                {
                    RL.UnloadTexture(clouds);
                }
            }
        }

        if (detail is { } grain)
        {
            RL.UnloadTexture(grain);
        }

        textured.Clear();
        RL.UnloadTexture(Halo);
        RL.UnloadTexture(ShadowDecal);
        RL.UnloadTexture(LightsDecal);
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

        if (!surfaces.TryGetOrReport(name, out var surface))
        {
            textured[name] = null;
            return null;
        }

        // The surface waits for its clouds, so the shader never samples a cloud map that is not there.
        var cloudLayer = surface.Clouds;
        if (!bakery.IsReady(name) || (cloudLayer is not null && !bakery.IsReady(cloudLayer.Name)) || !bakery.TryTake(name, out var pixels))
        {
            return null;
        }

        Texture2D? clouds = cloudLayer is not null && bakery.TryTake(cloudLayer.Name, out var cloudPixels) ? Upload(cloudPixels, cloudLayer) : null;
        var texture = Upload(pixels, surface);
        var lit = NewMaterial(Textured.Shader, texture);
        detail ??= UploadDetail(bakery.Detail.GetAwaiter().GetResult());
        lit.Maps[(int)MaterialMapIndex.Metalness].Texture = detail.Value;
        lit.Maps[(int)MaterialMapIndex.Normal].Texture = clouds ?? detail.Value;
        pair = new TexturedPair(texture, clouds, lit, NewMaterial(Unlit.Shader, texture));
        textured[name] = pair;
        return pair;
    }

    private Texture2D Upload(byte[] pixels, Zorbani.Engine.Rendering.SurfaceTexture surface)
    {
        var texture = SurfaceFormats.Upload(bakery.FormatOf(surface), pixels, surface.Width, surface.Height);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    private static Texture2D UploadDetail(byte[] chain)
    {
        var texture = MipmapUpload.LoadChain(chain, DetailNoise.Size, DetailNoise.Size);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    private static Texture2D UploadSquare(byte[] pixels, int size)
    {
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

    private sealed record TexturedPair(Texture2D Texture, Texture2D? Clouds, Material Lit, Material Unlit);
}
