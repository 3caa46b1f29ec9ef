using System.Runtime.CompilerServices;
using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;

namespace Zorbani.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward axis (+z), in the left-handed world convention.
/// The backend draws every active camera in ascending <see cref="Depth"/>.
/// </summary>
public sealed partial class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private static readonly ConditionalWeakTable<GameHost, List<Camera>> ActiveByHost = [];

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Draw order: cameras with a larger depth draw later, on top.</summary>
    public float Depth { get; set; }

    public Color ClearColor { get; set; } = Color.Black;

    /// <summary>Clear to fully transparent instead of <see cref="ClearColor"/> (used for transparent captures).</summary>
    public bool BackgroundTransparent { get; set; }

    /// <summary>Active cameras of <paramref name="host"/> in creation order; the live list, do not keep it.</summary>
    public static IReadOnlyList<Camera> AllActive(GameHost host) => ActiveByHost.GetOrCreateValue(host);

    /// <summary>The first active camera tagged "MainCamera", else the first active camera, else null.</summary>
    public static Camera? FindMain(GameHost host)
    {
        var cameras = ActiveByHost.GetOrCreateValue(host);
        foreach (var c in cameras)
        {
            if (c.SceneObject.Tag == MainCameraTag)
            {
                return c;
            }
        }

        return cameras.Count > 0 ? cameras[0] : null;
    }

    protected override void OnEnable()
    {
        var cameras = ActiveByHost.GetOrCreateValue(Host);
        var at = cameras.Count;
        while (at > 0 && cameras[at - 1].CreationOrder > CreationOrder)
        {
            at--;
        }

        cameras.Insert(at, this);
    }

    protected override void OnDisable() => ActiveByHost.GetOrCreateValue(Host).Remove(this);
}
