/*
 * Wraps the raylib texture, material, uniform and draw calls used by the bare benchmark loop.
 * Surface combines the texture and material helpers into the planet's material. SetScene writes
 * lighting that stays in the shader program, while SetCloudShift and Draw are meant for each
 * frame. Calls need an open window, because they create or use GPU objects.
 */
using System.Numerics;
using Raylib_cs;
using Zorbani.Engine.Raylib.World3D;
using Zorbani.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Raylib.Bare;

/// <summary>The few raylib calls the baseline needs besides DrawMesh.</summary>
public static unsafe class BareGpu
{
    /// <summary>A map in the form the engine keeps it (the surface in BC3, clouds in one channel), mipmapped.</summary>
    public static Texture2D Texture(SurfaceTexture surface, bool coverage = false)
    {
        var (width, height) = (surface.Width, surface.Height);
        // Encode and Upload must receive this same format, as the second reads the bytes the first
        // one lays out.
        var format = SurfaceFormats.For(coverage, width, height);
        var texture = SurfaceFormats.Upload(format, SurfaceFormats.Encode(format, ProceduralTextures.Bake(surface.Sample, width, height), width, height), width, height);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    /// <summary>The planet's material as the engine makes it: surface, detail grain and clouds.</summary>
    public static Material Surface(Shader shader, SurfaceTexture surface)
    {
        var material = Material(shader, Texture(surface));
        material.Maps[(int)MaterialMapIndex.Metalness].Texture = Upload(DetailNoise.Bake(), DetailNoise.Size, DetailNoise.Size);
        // A surface without clouds keeps the default material's normal slot as it is.
        if (surface.Clouds is { } clouds)
        {
            material.Maps[(int)MaterialMapIndex.Normal].Texture = Texture(clouds, coverage: true);
        }

        return material;
    }

    public static void SetCloudShift(Shader shader, float turns) =>
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "cloudShift"), turns, ShaderUniformDataType.Float);

    /// <summary>
    /// Expects four bytes per pixel, so a 64 x 64 image needs 16,384 bytes. The array is pinned
    /// only for the load, which copies the pixels to the GPU before it returns.
    /// </summary>
    public static Texture2D Upload(byte[] pixels, int width, int height)
    {
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            texture = RL.LoadTextureFromImage(new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }

        // Mipmaps come before the filter, because raylib grants trilinear filtering only to a
        // texture that already has them.
        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    public static Material Material(Shader shader, Texture2D? texture)
    {
        // Each call allocates its own map array, so materials made here can hold different
        // textures while sharing one shader.
        var material = RL.LoadMaterialDefault();
        material.Shader = shader;
        if (texture is { } t)
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = t;
        }

        return material;
    }

    /// <summary>
    /// The caller passes the camera position already converted to raylib space. Uniforms keep their
    /// values between draws, so one call before the loop is enough while eye and light stand still.
    /// </summary>
    public static void SetScene(Shader shader, SceneLighting lighting, Vector3 cameraPosition, Vector3 planetCentre)
    {
        SetIfUsed(shader, "skyColor", lighting.Sky);
        SetIfUsed(shader, "groundColor", lighting.Ground);
        SetIfUsed(shader, "planetCentre", planetCentre);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "lightDir"), lighting.Direction, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "lightColor"), lighting.Color, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "ambient"), lighting.Ambient, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "rimColor"), lighting.Rim, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "viewPos"), cameraPosition, ShaderUniformDataType.Vec3);
    }

    private static void SetIfUsed(Shader shader, string name, Vector3 value)
    {
        // GetShaderLocation gives -1 for a uniform the linked shader does not have, which lets one
        // SetScene call serve shaders with different sets of uniforms.
        var location = RL.GetShaderLocation(shader, name);
        if (location >= 0)
        {
            RL.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
        }
    }

    public static void Draw(in BarePart part, Matrix4x4 model)
    {
        // Maps is a pointer, so this writes into memory shared by all parts with the same
        // material. The colour therefore has to be set again before each draw, or a part would
        // show the previous one's colour.
        part.Material.Maps[(int)MaterialMapIndex.Albedo].Color = part.Color;
        RL.DrawMesh(part.Mesh, part.Material, model);
    }
}
