using Raylib_cs;
using Zorbani.Engine.Core;
using Zorbani.Engine.Raylib.Caching;
using Zorbani.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Zorbani.Engine.Raylib.World3D;

/// <summary>
/// Draws the host's 3D scene into the canvas area: every active camera in ascending depth, each drawing every
/// active primitive renderer (one DrawMesh per solid), baked model (one DrawMesh per object) and particle set. Call it inside BeginDrawing, before the UI.
/// GPU resources are made on the first draw (they need the window) and freed by <see cref="Dispose"/>, which must
/// come before the window closes.
/// </summary>
public sealed partial class WorldRenderer : IDisposable
{
    /// <summary>Opaque spheres at least this big hide what stands behind them from the draw list.</summary>
    private const float MinOccluderRadius = 0.5f;

    private readonly List<Camera> cameras = [];
    private readonly List<PrimitiveRenderer> primitives = [];
    private readonly List<IParticleSet> particleSets = [];
    private readonly SpaceBackdrop backdrop = new();
    private readonly SurfaceBakery bakery;
    private readonly List<int> occluders = [];
    private SolidPose[] poses = new SolidPose[256];
    private PrimitiveMeshSet? meshes;
    private WorldMaterials? materials;
    private float cloudShift;
    private int ground = -1;

    /// <summary>
    /// Starts baking the procedural textures it is given, or reading them from <paramref name="cache"/> when kept
    /// there; a renderer naming any other texture draws its plain colour.
    /// </summary>
    public WorldRenderer(IEnumerable<SurfaceTexture>? surfaces = null, ContentCache? cache = null)
    {
        Surfaces = new SurfaceRegistry(surfaces);
        bakery = new SurfaceBakery(Surfaces, cache ?? ContentCache.None);
    }

    /// <summary>The procedural textures by name.</summary>
    public SurfaceRegistry Surfaces { get; }

    /// <summary>Skip solids outside the view or behind a large opaque sphere (on by default; off for comparisons).</summary>
    public bool Culling { get; set; } = true;

    /// <summary>Whether every procedural texture is baked and on the GPU (the bakes run on worker threads meanwhile).</summary>
    public bool SurfacesReady => !bakery.Pending;

    /// <summary>Draws into the window; <paramref name="viewport"/> is the canvas area in window pixels.</summary>
    public void Draw(GameHost host, Rectangle viewport) => Draw(host, viewport, RL.GetRenderWidth(), RL.GetRenderHeight());

    /// <summary>Draws into a target of the given size (the window, or a render texture for a capture).</summary>
    public void Draw(GameHost host, Rectangle viewport, int targetWidth, int targetHeight)
    {
        var box = GlBox.FromWindow(viewport, targetHeight);
        if (box.IsEmpty || targetWidth <= 0 || targetHeight <= 0)
        {
            return;
        }

        CollectCameras(host);
        if (cameras.Count == 0)
        {
            return;
        }

        meshes ??= new PrimitiveMeshSet();
        materials ??= new WorldMaterials(bakery, Surfaces);
        CollectSolids(host);
        CollectModels(host);
        CollectParticles(host);
        var lighting = SceneLighting.From(host.FindComponent<DirectionalLight>());
        for (var i = 0; i < cameras.Count; i++)
        {
            DrawCamera(cameras[i], i == 0, viewport, box, targetWidth, targetHeight, lighting);
        }
    }

    public void Dispose()
    {
        // Without a window there is no GL context left to free into; the process exit takes the rest.
        if (RL.IsWindowReady())
        {
            meshes?.Dispose();
            modelMeshes?.Dispose();
            materials?.Dispose();
        }

        meshes = null;
        modelMeshes = null;
        materials = null;
    }

    private void CollectCameras(GameHost host)
    {
        cameras.Clear();
        var active = Camera.AllActive(host);
        for (var i = 0; i < active.Count; i++)
        {
            if (active[i].IsActiveAndEnabled)
            {
                cameras.Add(active[i]);
            }
        }

        DepthOrder.SortAscending(cameras, static c => c.Depth);
    }

    private void CollectSolids(GameHost host)
    {
        primitives.Clear();
        host.FindComponents(primitives);
        KeepEnabled(primitives);

        if (poses.Length < primitives.Count)
        {
            poses = new SolidPose[Math.Max(primitives.Count, poses.Length * 2)];
        }

        var planet = host.FindComponent<PlanetSurface>() is { Enabled: true } mark ? mark : null;
        var planetSolid = planet?.SceneObject.GetComponent<PrimitiveRenderer>();
        cloudShift = planet is null ? 0f : (float)(host.Time.UnscaledTime * planet.CloudDrift % 1d);
        ground = -1;
        occluders.Clear();
        for (var i = 0; i < primitives.Count; i++)
        {
            var p = primitives[i];
            poses[i] = SolidPose.Of(p);
            if (ReferenceEquals(p, planetSolid))
            {
                ground = i;
            }

            if (p.Shape == PrimitiveShape.Sphere && p.Color.a >= 1f && poses[i].InnerRadius >= MinOccluderRadius)
            {
                occluders.Add(i);
            }
        }
    }

    private void CollectParticles(GameHost host)
    {
        particleSets.Clear();
        host.FindComponents(particleSets);
        KeepEnabled(particleSets);
    }

    // The host lists components on active objects; a disabled component draws nothing either.
    private static void KeepEnabled<T>(List<T> items)
        where T : class
    {
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is not Component { Enabled: false })
            {
                items[kept++] = items[i];
            }
        }

        items.RemoveRange(kept, items.Count - kept);
    }
}
