/*
 * Steps the bench scene in a timed loop and prints the cost of the game step, the drawing and
 * whole frames. The draw callback runs inside host.Step, so the step watch includes drawing and
 * the report subtracts it. Until the renderer's surfaces are ready, counters and watches are reset
 * every frame and no frame time is recorded.
 */
using System.Diagnostics;
using Raylib_cs;
using Zorbani.Engine.Raylib.Window;
using Zorbani.Engine.Raylib.World3D;
using Zorbani.Game.World;
using Zorbani.Raylib.World;
using RL = Raylib_cs.Raylib;

// The engine path: a GameHost scene stepped every frame and drawn by the WorldRenderer inside a plain raylib loop.
var options = BenchArgs.Parse(args);
if (!BenchWindow.Open(options, "Zorbani world benchmark"))
{
    return 1;
}

var host = BenchScene.Build(options.Buildings, options.EditView, options.Confetti);
var renderer = new WorldRenderer(PlanetSurfaces.All) { Culling = options.Cull };
var area = Letterbox.Fit(options.Width, options.Height);
var viewport = new Rectangle(area.X, area.Y, area.Width, area.Height);
var drawWatch = new Stopwatch();
var allocatingDraws = 0;
var drawAllocated = 0L;
var stepWatch = new Stopwatch();
host.Draw = h =>
{
    // Counts this thread's allocations only; work the renderer hands to other threads does not
    // show up here.
    var before = GC.GetAllocatedBytesForCurrentThread();
    drawWatch.Start();
    var multisampled = BenchWindow.BeginWorld(options);
    renderer.Draw(h, viewport);
    BenchWindow.EndWorld(options, multisampled);
    drawWatch.Stop();
    var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
    if (allocated > 0)
    {
        allocatingDraws++;
        drawAllocated += allocated;
    }
};

var stats = new FrameStats(warmupFrames: 30);
var clock = Stopwatch.StartNew();
var last = clock.Elapsed.TotalSeconds;
// The first step gets a delta of zero; each later one gets the measured length of the frame before
// it.
var delta = 0f;

while (!RL.WindowShouldClose())
{
    RL.BeginDrawing();
    RL.ClearBackground(Color.Black);
    stepWatch.Start();
    host.Step(delta);
    stepWatch.Stop();

    var now = clock.Elapsed.TotalSeconds;
    var shotTaken = BenchWindow.TakeScreenshotWhenDue(options, now);

    RL.EndDrawing();
    now = clock.Elapsed.TotalSeconds;
    delta = (float)(now - last);

    // Measured once the textures are baked: their bakes share the cores until then, which the game's main scene,
    // opened long after start-up, never sees.
    if (renderer.SurfacesReady)
    {
        stats.Add(delta * 1000d);
    }
    else
    {
        (allocatingDraws, drawAllocated) = (0, 0L);
        // Clearing the watches along with the counters makes their totals span the same frames as
        // stats.Frames, which the report divides by.
        drawWatch.Reset();
        stepWatch.Reset();
    }

    last = now;
    if (shotTaken || (options.Screenshot is null && now >= options.Seconds))
    {
        break;
    }
}

// With 5 ms a frame in the step watch and 3 ms in the draw watch, the game step is reported as 2
// ms.
Console.WriteLine($"per frame: game step {(stepWatch.Elapsed - drawWatch.Elapsed).TotalMilliseconds / stats.Frames:F2} ms, " +
    $"draw {drawWatch.Elapsed.TotalMilliseconds / stats.Frames:F2} ms; " +
    $"draws that allocated: {allocatingDraws} of {stats.Frames} ({drawAllocated} bytes: resources, texture upload)");
Console.WriteLine(stats.Summary($"world ({options.Buildings} buildings, {options.Width}x{options.Height})"));
renderer.Dispose();
host.Dispose();
BenchWindow.Close();
return 0;
