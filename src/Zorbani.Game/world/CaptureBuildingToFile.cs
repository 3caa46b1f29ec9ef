using System.Globalization;
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Input;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.Tasks;

namespace Zorbani.Game.World;

/// <summary>
/// A development turntable: key C photographs each child model from four sides on a transparent background, into
/// "&lt;name&gt;_&lt;yaw&gt;.png" files beside the data folder. No part of the game itself.
/// </summary>
public sealed class CaptureBuildingToFile : Component
{
    private static readonly int[] Yaws = [45, 135, 225, 315];

    private FrameTask? run;

    /// <summary>The file of <paramref name="childName"/> seen at <paramref name="yaw"/> degrees, beside the data folder.</summary>
    public static string CapturePath(string dataFolder, string childName, int yaw) =>
        Path.GetFullPath(Path.Combine(dataFolder, "..", childName + "_" + yaw.ToString(CultureInfo.InvariantCulture) + ".png"));

    protected override void Update()
    {
        // A second run on top of one still going would photograph two models at once.
        if (Host.Input.GetKeyDown(Key.C) && run is not { IsDone: false })
        {
            run = StartTask(CaptureRun());
        }
    }

    private IEnumerator<Wait> CaptureRun()
    {
        yield return Wait.EndOfFrame;
        var models = DeactivateChildren(SceneObject);
        foreach (var yaw in Yaws)
        {
            Transform.Rotation = Euler.ToQuaternion(new Vector3(0f, yaw, 0f));
            foreach (var model in models)
            {
                model.SetActive(true);
                yield return Wait.EndOfFrame;
                Host.Capture.CaptureTransparent(CapturePath(Host.Device.DataFolder, model.Name, yaw));
                model.SetActive(false);
            }
        }
    }

    /// <summary>The object's children as they are now, each made inactive.</summary>
    internal static List<SceneObject> DeactivateChildren(SceneObject parent)
    {
        var children = new List<SceneObject>(parent.Transform.ChildCount);
        foreach (var child in parent.Transform.Children)
        {
            children.Add(child.SceneObject);
        }

        foreach (var child in children)
        {
            child.SetActive(false);
        }

        return children;
    }
}
