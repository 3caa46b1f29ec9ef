/*
 * Checks the two capture tools, which photograph models on a turntable, in a headless game host. A
 * test builds the turntable, taps a key through the fake input and steps the host by fixed frames.
 * SceneCapture stands in for the renderer and notes the scene at the moment of each request, since
 * the tools change the visible model and the angle between shots. The tests then compare those
 * notes and the log lines with the expected order.
 */
using System.Globalization;
using System.Numerics;
using Zorbani.Engine.Backend;
using Zorbani.Engine.Core;
using Zorbani.Engine.Input;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.Rendering;
using Zorbani.Game.World;

namespace Zorbani.Game.Tests.World;

public sealed class CaptureToolTests : IDisposable
{
    /// <summary>
    /// A quarter of a second is exact in floating point, so the elapsed time that ends up in a file
    /// name has no rounding error.
    /// </summary>
    private const float Frame = 0.25f;
    private static readonly int[] TurntableYaws = [45, 135, 225, 315];

    // The tools write beside the data folder, so the data folder sits inside a folder of the test's own.
    private readonly TempFolder rootFolder = new("zorbani-capture");
    private readonly HeadlessInput input = new();
    private readonly LogCapture log = new();
    private readonly SceneCapture capture = new();
    private readonly GameHost host;

    private string root => rootFolder.Path;

    public CaptureToolTests()
    {
        host = new GameHost(new HostOptions
        {
            DataFolder = Path.Combine(root, "data"),
            InputSource = input,
            Capture = capture,
            LogSink = log.Add,
        });
    }

    [Fact]
    public void TheTurntablePhotographsEveryModelAloneFromFourSidesBesideTheDataFolder()
    {
        // The model names contain an underscore themselves, so the expected values below are split
        // at the last one: BD_MINE_45 gives BD_MINE and 45.
        var turntable = Turntable<CaptureBuildingToFile>("BD_MINE", "BD_LAB");

        Press(Key.C);
        host.StepFrames(3, Frame);
        // The second tap comes while the run is under way and must change nothing: there are still
        // eight shots, in the same order.
        Press(Key.C);
        host.StepFrames(12, Frame);

        // The angle is the outer loop: both models are taken at 45 before either is taken at 135.
        string[] expected = [.. TurntableYaws.SelectMany(y => new[] { $"BD_MINE_{y}", $"BD_LAB_{y}" })];
        Assert.Equal(expected.Select(n => Path.Combine(root, n + ".png")), capture.Shots.Select(s => s.Path));
        Assert.All(capture.Shots, s => Assert.True(s.Transparent));
        Assert.Equal(expected.Select(n => n[..n.LastIndexOf('_')]), capture.Shots.Select(s => s.ActiveModel));
        Assert.Equal(expected.Select(n => float.Parse(n[(n.LastIndexOf('_') + 1)..], CultureInfo.InvariantCulture)), capture.Shots.Select(s => MathF.Round(s.Yaw)));
        Assert.All(turntable.Transform.Children, c => Assert.False(c.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheCaptureRunWritesEachModelIntoTheCaptureFolderAndLogsEachOneDone()
    {
        Turntable<ScreenShot>("A", "B");
        // The trailing separator is needed because the log line appends the model's index straight
        // to the folder, while the file name uses the model's name.
        var folder = Path.Combine(root, "capture") + Path.DirectorySeparatorChar;

        Press(Key.C);
        host.StepFrames(8, Frame);

        Assert.True(Directory.Exists(folder));
        Assert.Equal([folder + "A.png", folder + "B.png"], capture.Shots.Select(s => s.Path));
        Assert.Equal(["A", "B"], capture.Shots.Select(s => s.ActiveModel));
        Assert.Equal(["Capture Done : " + folder + "0", "Capture Done : " + folder + "1"], CaptureLines());
        // No line was logged before the first shot and one before the second, so a model is
        // reported done before the next is taken.
        Assert.Equal([0, 1], capture.Shots.Select(s => s.DoneLinesBefore));
    }

    [Fact]
    public void ASingleScreenshotIsNamedByTheRealSecondsSinceStart()
    {
        var tool = Turntable<ScreenShot>("A");
        host.StepFrames(2, Frame);
        // With scaled time stopped, two frames before the tap and the frame of the tap still make
        // 3 × 0.25 = 0.75 seconds.
        host.Time.TimeScale = 0f;

        Press(Key.S);
        host.StepFrames(3, Frame);

        var shot = Assert.Single(capture.Shots);
        Assert.Equal(Path.Combine(root, "capture", "0.75.png"), shot.Path);
        Assert.Equal("A", shot.ActiveModel);
        Assert.Empty(CaptureLines());
        // A single shot leaves the model visible, unlike the turntable run, which ends with its
        // models hidden.
        Assert.True(tool.Transform.GetChild(0).SceneObject.ActiveSelf);
    }

    [Fact]
    public void LookAtTurnsTheMainCameraToFaceTheObject()
    {
        var tool = Turntable<ScreenShot>();
        var camera = host.CreateObject("Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(1f, 2f, -6f);
        var target = host.CreateObject("Target");
        target.Transform.Position = new Vector3(-3f, 0f, 4f);

        tool.LookAt(target.Transform);

        var towards = Vector3.Normalize(target.Transform.Position - camera.Transform.Position);
        Assert.True(Vector3.Distance(towards, camera.Transform.Forward) < 1e-4f);
        // A level right axis means that the camera turned without rolling.
        Assert.True(MathF.Abs(camera.Transform.Right.Y) < 1e-4f);
    }

    /// <summary>
    /// The host goes before the folder, as its data folder lies inside. The log sink is static and
    /// would otherwise keep feeding this test's log after the test ends.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        Log.SetSink(null);
        rootFolder.Dispose();
    }

    /// <summary>
    /// The models and the tool are attached before Instantiate, so the tool finds its children when
    /// it starts. The capture needs its Turntable and Log set before the first shot, because Record
    /// reads both.
    /// </summary>
    private T Turntable<T>(params string[] models)
        where T : Component, new()
    {
        var obj = new SceneObject("Turntable");
        foreach (var name in models)
        {
            obj.AddChild(new SceneObject(name));
        }

        var tool = obj.AddComponent(new T());
        host.Instantiate(obj);
        capture.Turntable = obj;
        capture.Log = log;
        return tool;
    }

    /// <summary>
    /// The step lets the host see the tap, and its frame counts towards the times and frame numbers
    /// in the tests.
    /// </summary>
    private void Press(Key key)
    {
        input.TapKey(key);
        host.Step(Frame);
    }

    private List<string> CaptureLines() =>
        log.Entries.Select(e => e.Message).Where(m => m.StartsWith("Capture Done : ", StringComparison.Ordinal)).ToList();

    // Notes, at each request, which model was showing, how the turntable was turned and how many runs had logged.
    private sealed class SceneCapture : ICapture
    {
        public List<(string Path, bool Transparent, string? ActiveModel, float Yaw, int DoneLinesBefore)> Shots { get; } = [];

        public SceneObject? Turntable { get; set; }

        public LogCapture? Log { get; set; }

        public bool CaptureTransparent(string pngPath) => Record(pngPath, true);

        public bool CaptureScreen(string pngPath) => Record(pngPath, false);

        private bool Record(string path, bool transparent)
        {
            // One visible model gives its plain name, while several are joined with a plus sign,
            // so a model left showing by mistake fails the comparison by name.
            var active = Turntable!.Transform.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.Name).ToList();
            var done = Log!.Entries.Count(e => e.Message.StartsWith("Capture Done : ", StringComparison.Ordinal));
            Shots.Add((path, transparent, active.Count == 1 ? active[0] : string.Join("+", active), Euler.FromQuaternion(Turntable.Transform.Rotation).Y, done));
            return true;
        }
    }
}
