using System.Globalization;
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Input;
using Zorbani.Engine.Logging;
using Zorbani.Engine.Rendering;
using Zorbani.Engine.Tasks;

namespace Zorbani.Game.World;

/// <summary>
/// A development camera tool writing transparent PNGs into a "capture" folder beside the data folder: key C
/// photographs each child model in turn, key S takes one picture named by the seconds since start. No part of the
/// game itself.
/// </summary>
public sealed class ScreenShot : Component
{
    private FrameTask? run;

    /// <summary>The capture folder beside the data folder, ending with a separator.</summary>
    public static string CaptureFolder(string dataFolder) =>
        Path.GetFullPath(Path.Combine(dataFolder, "..", "capture")) + Path.DirectorySeparatorChar;

    /// <summary>Turns the main camera to face <paramref name="target"/>, keeping its up towards world y.</summary>
    public void LookAt(Transform target)
    {
        if (target is null || Camera.FindMain(Host)?.Transform is not { } camera)
        {
            return;
        }

        var forward = target.Position - camera.Position;
        if (forward.LengthSquared() < 1e-12f)
        {
            return;
        }

        forward = Vector3.Normalize(forward);
        var up = MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.9999f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        up = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        camera.Rotation = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    protected override void Update()
    {
        // One run at a time: two at once would mix their models and files.
        if (run is { IsDone: false })
        {
            return;
        }

        var input = Host.Input;
        if (input.GetKeyDown(Key.C))
        {
            run = StartTask(CaptureRun());
        }
        else if (input.GetKeyDown(Key.S))
        {
            run = StartTask(SingleShot());
        }
    }

    private static bool CreateFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error("Capture folder " + folder + " could not be made: " + e.Message);
            return false;
        }
    }

    private IEnumerator<Wait> CaptureRun()
    {
        var folder = CaptureFolder(Host.Device.DataFolder);
        if (!CreateFolder(folder))
        {
            yield break;
        }

        var models = CaptureBuildingToFile.DeactivateChildren(SceneObject);
        for (var i = 0; i < models.Count; i++)
        {
            var model = models[i];
            model.SetActive(true);
            yield return Wait.EndOfFrame;
            Host.Capture.CaptureTransparent(folder + model.Name + ".png");
            yield return Wait.EndOfFrame;
            model.SetActive(false);
            Log.Info("Capture Done : " + folder + i.ToString(CultureInfo.InvariantCulture));
        }
    }

    private IEnumerator<Wait> SingleShot()
    {
        var folder = CaptureFolder(Host.Device.DataFolder);
        if (!CreateFolder(folder))
        {
            yield break;
        }

        yield return Wait.EndOfFrame;
        var seconds = Time.UnscaledTime.ToString(CultureInfo.InvariantCulture);
        Host.Capture.CaptureTransparent(folder + seconds + ".png");
        yield return Wait.EndOfFrame;
    }
}
