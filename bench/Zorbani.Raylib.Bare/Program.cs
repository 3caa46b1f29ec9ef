/*
 * Draws the bench scene through direct raylib calls and prints its frame times. The window opens
 * first, because shaders, meshes and textures need its graphics context; then the engine scene is
 * built, copied into parts and decals, and disposed before the loop starts. Each frame turns the
 * stored poses by the planet's spin, culls them, draws the solids and then the ground decals, and
 * adds its time to the stats. The loop ends when the window is closed, the screenshot is written
 * or, with no screenshot asked for, the set seconds have passed.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Zorbani.Engine.Raylib.Window;
using Zorbani.Engine.Raylib.World3D;
using Zorbani.Engine.Rendering;
using Zorbani.Game.World;
using Zorbani.Raylib.Bare;
using Zorbani.Raylib.World;
using RL = Raylib_cs.Raylib;

// The baseline: the same meshes, shaders, textures, solids, baked models and ground decals as the engine path, drawn
// with bare raylib calls (one DrawMesh per solid or model, poses precomputed, only the planet's spin multiplied in
// per frame, the same culling).
var options = BenchArgs.Parse(args);
if (!BenchWindow.Open(options, "Zorbani bare raylib benchmark"))
{
    return 1;
}

var lit = RL.LoadShaderFromMemory(WorldShaders.Vertex, WorldShaders.LitFragment);
var textured = RL.LoadShaderFromMemory(WorldShaders.Vertex, WorldShaders.TexturedFragment);
var unlit = RL.LoadShaderFromMemory(WorldShaders.Vertex, WorldShaders.UnlitFragment);
var box = MeshUpload.Upload(PrimitiveMeshes.Box());
var fine = MeshUpload.Upload(PrimitiveMeshes.FineSphere());
var medium = MeshUpload.Upload(PrimitiveMeshes.MediumSphere());
var coarse = MeshUpload.Upload(PrimitiveMeshes.CoarseSphere());
var cylinder = MeshUpload.Upload(PrimitiveMeshes.Cylinder());
var cone = MeshUpload.Upload(PrimitiveMeshes.Cone());
var litMaterial = BareGpu.Material(lit, null);
var unlitMaterial = BareGpu.Material(unlit, null);
var texturedMaterial = BareGpu.Surface(textured, PlanetSurfaces.Earth);
var modelShader = RL.LoadShaderFromMemory(ModelShaders.Vertex, ModelShaders.Fragment);
var modelMaterial = BareGpu.Material(modelShader, null);

var host = BenchScene.Build(options.Buildings);
var parts = new List<BarePart>();
foreach (var (renderer, pose) in BareScene.Read(host))
{
    var isTextured = renderer.Texture == PlanetSurfaces.Earth.Name;
    // Only the Earth-textured sphere gets the fine mesh; other spheres choose by their extent, and
    // a shape not named here falls back to the box.
    var mesh = renderer.Shape switch
    {
        PrimitiveShape.Sphere => isTextured ? fine : pose.Extent >= PrimitiveMeshes.LargeSphereExtent ? medium : coarse,
        PrimitiveShape.Cylinder => cylinder,
        PrimitiveShape.Cone => cone,
        _ => box,
    };
    var material = isTextured ? texturedMaterial : renderer.Unlit ? unlitMaterial : litMaterial;
    var c = renderer.Color;
    // Engine colours run from 0 to 1 and raylib's from 0 to 255, with the fraction cut off: 0.5
    // becomes 127. The textured planet stays white so that its texture is not tinted.
    var color = isTextured ? Color.White : new Color((byte)(c.r * 255f), (byte)(c.g * 255f), (byte)(c.b * 255f), (byte)(c.a * 255f));
    parts.Add(new BarePart(mesh, material, color, pose.Model, pose.Centre, pose.Radius));
}

// The same full or lean mesh the engine picks for a model of that size on screen (the planet turns, the eye stays).
var area = Letterbox.Fit(options.Width, options.Height);
var eye = new Vector3(0f, 0f, -10f);
var tan = RaylibSpace.TanHalfFov(BenchScene.CameraFieldOfView);
// Keyed by model and size choice, so buildings of one kind share an upload, while a kind seen both
// near and far gets two meshes.
var bakedMeshes = new Dictionary<(Zorbani.Engine.Rendering.Model, bool), Mesh>();
var decals = new List<(Zorbani.Engine.Rendering.Model Model, Matrix4x4 ToPlanet, Vector3 Centre, float Radius)>();
var shadowDecal = BareGpu.Upload(GroundDecals.Shadow(), GroundDecals.Size, GroundDecals.Size);
var lightsDecal = BareGpu.Upload(GroundDecals.Lights(), GroundDecals.Size, GroundDecals.Size);
foreach (var (model, pose, toPlanet) in BareScene.ReadModels(host))
{
    decals.Add((model, toPlanet, pose.Centre, pose.Radius));
    var small = pose.SeenSmall(eye, tan, area.Height);
    if (!bakedMeshes.TryGetValue((model, small), out var mesh))
    {
        mesh = MeshUpload.Upload(ModelMeshes.Build(model, small));
        bakedMeshes[(model, small)] = mesh;
    }

    parts.Add(new BarePart(mesh, modelMaterial, Color.White, pose.Draw, pose.Centre, pose.Radius));
}

// Parts and decals now hold what the loop reads, so no engine object is stepped or queried during
// the measurement.
host.Dispose();
var aspect = area.Width / (float)area.Height;
var worldToCamera = Matrix4x4.CreateTranslation(-eye);
// The near and far distances, 0.3 and 1000, are repeated in both OutsideView calls below; change
// them together, or culling will no longer match what the projection shows.
var projection = RaylibSpace.Projection(BenchScene.CameraFieldOfView, aspect, 0.3f, 1000f);
var view = RaylibSpace.View(worldToCamera);
foreach (var shader in new[] { lit, textured, modelShader })
{
    BareGpu.SetScene(shader, SceneLighting.Default, RaylibSpace.ToRaylib(eye), Vector3.Zero);
}

var stats = new FrameStats(warmupFrames: 30);
var drawWatch = new Stopwatch();
var clock = Stopwatch.StartNew();
var last = clock.Elapsed.TotalSeconds;
var spin = 0f;
var drawn = 0L;

while (!RL.WindowShouldClose())
{
    RL.BeginDrawing();
    RL.ClearBackground(Color.Black);
    drawWatch.Start();
    var multisampled = BenchWindow.BeginWorld(options);
    // Flushes what raylib has batched so far, so that it is drawn with the old viewport and
    // matrices rather than the ones set next.
    Rlgl.DrawRenderBatchActive();
    // OpenGL counts the viewport's Y from the bottom edge, the letterbox from the top: in a
    // 720-pixel window, an area at Y 100 that is 500 high starts at 120.
    Rlgl.Viewport(area.X, options.Height - area.Y - area.Height, area.Width, area.Height);
    Rlgl.SetMatrixProjection(projection);
    Rlgl.SetMatrixModelView(view);
    Rlgl.EnableDepthTest();
    // The remainder keeps the shift below 1, so it starts over after about 833 seconds instead of
    // growing and losing float precision.
    BareGpu.SetCloudShift(textured, (float)(clock.Elapsed.TotalSeconds * 0.0012 % 1d));
    var turn = Quaternion.CreateFromAxisAngle(-Vector3.UnitY, spin * MathF.PI / 180f);
    var planet = RaylibSpace.Model(Matrix4x4.CreateFromQuaternion(turn));
    foreach (var part in parts)
    {
        // Turning about the planet's centre moves a part's centre but leaves its bounding radius
        // unchanged, so only the centre is recomputed for the culling tests.
        var centre = Vector3.Transform(part.Centre, turn);
        if (options.Cull && (Visibility.OutsideView(worldToCamera, tan, aspect, 0.3f, 1000f, centre, part.Radius) ||
            Visibility.HiddenBehind(eye, Vector3.Zero, PlanetRadius(), centre, part.Radius)))
        {
            continue;
        }

        // The part's pose on the planet applies first and the spin second; swapped, each part
        // would turn about its own origin instead of the planet's.
        BareGpu.Draw(part, Raymath.MatrixMultiply(part.PlanetModel, planet));
        drawn++;
    }

    // The ground under the models: shadows by day, street lights by night, as the world renderer lays them.
    var spun = Matrix4x4.CreateFromQuaternion(turn);
    foreach (var (texture, night) in new[] { (shadowDecal.Id, false), (lightsDecal.Id, true) })
    {
        GroundDecalQuads.Begin(texture, night);
        foreach (var decal in decals)
        {
            var centre = Vector3.Transform(decal.Centre, turn);
            if (!options.Cull || !(Visibility.OutsideView(worldToCamera, tan, aspect, 0.3f, 1000f, centre, decal.Radius) ||
                Visibility.HiddenBehind(eye, Vector3.Zero, PlanetRadius(), centre, decal.Radius)))
            {
                // Decals take the spin as the engine-space matrix, not the raylib-space one used
                // for the solids, because their stored poses are in engine space.
                GroundDecalQuads.Emit(decal.Model, decal.ToPlanet * spun, Vector3.Zero, SceneLighting.Default.Direction, night);
            }
        }

        GroundDecalQuads.End();
    }

    // Depth testing and the letterboxed viewport are undone before the world is resolved into the
    // window and the screenshot is read.
    Rlgl.DisableDepthTest();
    Rlgl.Viewport(0, 0, options.Width, options.Height);
    BenchWindow.EndWorld(options, multisampled);
    drawWatch.Stop();

    var now = clock.Elapsed.TotalSeconds;
    var shotTaken = BenchWindow.TakeScreenshotWhenDue(options, now);

    RL.EndDrawing();
    // Read again after EndDrawing, so the frame time includes presenting the image; the earlier
    // reading only decides whether the screenshot is due.
    now = clock.Elapsed.TotalSeconds;
    var delta = now - last;
    // Spin is in degrees and grows by 0.3 a second whatever the frame rate, so a 10-second run
    // turns the planet by about 3 degrees.
    spin += (float)delta * 0.3f;
    stats.Add(delta * 1000d);
    last = now;
    if (shotTaken || (options.Screenshot is null && now >= options.Seconds))
    {
        break;
    }
}

// Both totals cover the warm-up, and so does stats.Frames, which keeps the averages consistent.
// Decals are not in the draw call count, though their time is in the draw time.
Console.WriteLine($"per frame: draw calls {drawn / (double)stats.Frames:F0} of {parts.Count} solids, draw {drawWatch.Elapsed.TotalMilliseconds / stats.Frames:F2} ms");
Console.WriteLine(stats.Summary($"bare ({options.Buildings} buildings, {options.Width}x{options.Height})"));
BenchWindow.Close();
return 0;

static float PlanetRadius() => Zorbani.Game.Layouts.PlanetEarthLayout.Radius;
