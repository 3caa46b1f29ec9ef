using System.Globalization;
using Zorbani.Desktop.Art;
using Zorbani.Engine.Core;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.Raylib;
using Zorbani.Engine.Raylib.Memory;
using Zorbani.Engine.Raylib.Pictures;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Layouts;

namespace Zorbani.Desktop;

/// <summary>
/// The building pictures "bd_&lt;id&gt;" and research pictures "re_&lt;id&gt;" that <see cref="ImageManager"/> hands out,
/// made at start-up: every building model photographed from a three-quarter view on a transparent background,
/// every research as a code-drawn emblem, each registered with the UI renderer under its sprite name.
/// </summary>
internal static partial class GamePictures
{
    public const int Size = 256;

    /// <summary>Names a PNG file to which the building pictures are written side by side at start-up.</summary>
    public const string ContactSheetVariable = "ZORBANI_CONTACT_SHEET";

    private const float FieldOfView = 30f;

    // Each model compiles shaders of its own; the compiler's code would otherwise pile up over the whole set.
    private const int CodeReleaseEvery = 8;

    /// <summary>Each building kind's sprite name and the layout asset of its model.</summary>
    public static IReadOnlyList<(string Sprite, string Layout)> Buildings()
    {
        var list = new List<(string, string)>();
        foreach (var id in Enum.GetValues<BuildingID>())
        {
            if (id != BuildingID.NONE)
            {
                list.Add((ImageManager.BuildingSpriteName(id), ResourceManager.BuildingPrefix + id));
            }
        }

        return list;
    }

    /// <summary>Each research's sprite name and its emblem: the glyph says what it raises, the colour tells them apart.</summary>
    public static IReadOnlyList<(string Sprite, EmblemGlyph Glyph, uint Colour)> Researches()
    {
        var list = new List<(string, EmblemGlyph, uint)>();
        foreach (var id in Enum.GetValues<ResearchID>())
        {
            if (id != ResearchID.NONE)
            {
                var (glyph, colour) = Emblem(id);
                list.Add((ImageManager.ResearchSpriteName(id), glyph, colour));
            }
        }

        return list;
    }

    /// <summary>
    /// Registers every picture, <paramref name="kept"/> from an earlier run of the same build (see
    /// <see cref="ReadCached"/>) or drawn anew (then kept); returns how many were registered. The models stand in an
    /// isolated studio host (<see cref="OpenStudio"/>), so this leaves the game's host and statics alone, made before or after.
    /// </summary>
    public static int Render(RaylibHost backend, List<(string Sprite, byte[] Pixels)>? kept = null)
    {
        ArgumentNullException.ThrowIfNull(backend);
        var sheet = Environment.GetEnvironmentVariable(ContactSheetVariable) is { Length: > 0 } path ? path : null;
        var pictures = sheet is null ? kept : null;
        var cached = pictures is not null;
        if (pictures is null)
        {
            pictures = [];
            foreach (var (sprite, glyph, colour) in Researches())
            {
                pictures.Add((sprite, EmblemPainter.Paint(glyph, colour, Size)));
            }

            // The atlases are on the GPU by now: what built them goes before the photographs stack their own on top.
            MemoryRelease.AfterLoading();
            PhotographAll(backend, pictures, sheet);
        }

        GameIcon.SetOnWindow(pictures);
        var registered = 0;
        foreach (var (sprite, pixels) in pictures)
        {
            if (backend.Ui.Pictures.Register(sprite, Size, Size, pixels))
            {
                registered++;
            }
            else
            {
                Log.Warning($"Picture {sprite} could not be drawn");
            }
        }

        // Only a whole set is kept, so a picture that failed is tried again next time.
        if (!cached && registered == Buildings().Count + Researches().Count)
        {
            WriteCached(backend.Cache, pictures);
        }

        Log.Info($"Pictures drawn: {registered} of {Buildings().Count + Researches().Count}{(cached ? " (kept from an earlier run)" : "")}");
        return registered;
    }

    private static void PhotographAll(RaylibHost backend, List<(string, byte[])> pictures, string? sheet)
    {
        var folder = Path.Combine(Path.GetTempPath(), "zorbani-studio-" + Guid.NewGuid().ToString("N", CultureInfo.InvariantCulture));
        try
        {
            using var studio = OpenStudio(folder);
            PhotographBuildings(backend, studio, pictures, sheet);
        }
        finally
        {
            TryDelete(folder);
        }
    }

    /// <summary>
    /// A host holding the game's layout assets and nothing of the game's state: isolated, so making it resets no static
    /// of the game and leaves <see cref="GameHost.Latest"/> and the log to the game's host.
    /// </summary>
    internal static GameHost OpenStudio(string folder)
    {
        var studio = new GameHost(new HostOptions { DataFolder = folder, Isolated = true });
        LayoutCatalog.RegisterAll(studio.Layouts);
        return studio;
    }

    /// <summary>One building kind's picture at <paramref name="size"/> pixels (the icon's, larger than the lists'); null when it cannot be drawn.</summary>
    public static byte[]? Photograph(RaylibHost backend, BuildingID id, int size)
    {
        ArgumentNullException.ThrowIfNull(backend);
        var folder = Path.Combine(Path.GetTempPath(), "zorbani-studio-" + Guid.NewGuid().ToString("N", CultureInfo.InvariantCulture));
        try
        {
            using var studio = OpenStudio(folder);
            var camera = SetUpStudio(studio);
            var layout = ResourceManager.BuildingPrefix + id;
            return studio.Layouts.Contains(layout) ? PhotographModel(backend, studio, camera, layout, size) : null;
        }
        finally
        {
            TryDelete(folder);
        }
    }

    private static SceneObject SetUpStudio(GameHost studio)
    {
        var light = studio.CreateObject("StudioLight");
        light.Transform.LocalEulerAngles = new System.Numerics.Vector3(42f, 70f, 0f);
        light.AddComponent(new DirectionalLight { Intensity = 1.05f, Ambient = new Color(0.42f, 0.44f, 0.5f) });
        var camera = studio.CreateObject("StudioCamera");
        camera.AddComponent(new Camera { FieldOfView = FieldOfView, NearClip = 0.05f, FarClip = 100f, BackgroundTransparent = true });
        return camera;
    }

    private static byte[]? PhotographModel(RaylibHost backend, GameHost studio, SceneObject camera, string layout, int size)
    {
        var model = studio.Instantiate(studio.Layouts.Build(layout));
        var (centre, radius) = ModelFraming.Bounds(model);
        (camera.Transform.Position, camera.Transform.Rotation) = ModelFraming.ThreeQuarter(centre, radius, FieldOfView);
        var pixels = ScenePhotographer.Photograph(backend.World, studio, size);
        model.SetActive(false);
        return pixels;
    }

    private static void PhotographBuildings(RaylibHost backend, GameHost studio, List<(string, byte[])> pictures, string? sheet)
    {
        var camera = SetUpStudio(studio);
        var drawn = new List<(string, byte[])>();
        foreach (var (sprite, layout) in Buildings())
        {
            if (!studio.Layouts.Contains(layout))
            {
                Log.Warning($"Picture {sprite}: no layout asset at {layout}");
                continue;
            }

            var pixels = PhotographModel(backend, studio, camera, layout, Size);
            if (pixels is not null && sheet is not null)
            {
                drawn.Add((layout[ResourceManager.BuildingPrefix.Length..], pixels));
            }

            if (pixels is not null)
            {
                pictures.Add((sprite, pixels));
            }
            else
            {
                Log.Warning($"Picture {sprite} could not be drawn");
            }

            if (pictures.Count % CodeReleaseEvery == 0)
            {
                MemoryRelease.ShaderCompilerCode();
            }
        }

        if (sheet is not null)
        {
            ContactSheet.Write(sheet, drawn, Size);
        }
    }

    private static (EmblemGlyph Glyph, uint Colour) Emblem(ResearchID id) => id switch
    {
        ResearchID.SPEED_UP => (EmblemGlyph.FastForward, 0x2F9BE0),
        ResearchID.COIN_UP => (EmblemGlyph.CoinArrow, 0xEE9A22),
        ResearchID.RES_UP => (EmblemGlyph.Gem, 0x35B068),
        ResearchID.RESEARCH_UP => (EmblemGlyph.Flask, 0x8A57E0),
        _ => (EmblemGlyph.Moon, 0x4352C4),
    };

    private static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The studio folder {folder} stays: {e.Message}");
        }
    }
}
