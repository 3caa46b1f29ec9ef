using System.Numerics;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Core;

namespace Zorbani.Game.World;

/// <summary>
/// Moves the camera it sits on smoothly between the normal and the editing view and between the zoomed-out and
/// zoomed-in fields of view, and any field of view between them towards a point of the screen
/// (<c>CameraManager.Zoom.cs</c>). Positions and angles are local to the camera's parent. Nothing moves before the
/// game has started.
/// </summary>
public sealed partial class CameraManager : SceneSingleton<CameraManager>
{
    private const float SmoothTime = 0.25f;
    private const float ZoomInFactor = 0.5f;
    private const float EditingZoomInFactor = 0.3f;

    private readonly Vector3 defaultPos = new(0f, 0f, -10f);
    private readonly Vector3 constractionPos = new(0f, 7.3f, -10f);
    private readonly Vector3 defaultAngle = Vector3.Zero;
    private readonly Vector3 constractionAngle = new(30f, 0f, 0f);
    private readonly float defaultFOV = 50f;

    private Camera? target;
    private float targetFOV = 50f;
    private float fovVelocity;
    private Vector3 targetPos = new(0f, 0f, -10f);
    private Vector3 posVelocity;
    private Vector3 targetAngle;
    private Vector3 angleVelocity;
    private bool isZoomIn;
    private bool isConstructMode;

    public bool IsZoomIn => isZoomIn;

    public void Zoom(bool zoomIn)
    {
        isZoomIn = zoomIn;
        targetFOV = defaultFOV * (zoomIn ? (isConstructMode ? EditingZoomInFactor : ZoomInFactor) : 1f);
        ClampZoomShift();
    }

    /// <summary>Enters or leaves the editing view; both end zoomed in.</summary>
    public void SwitchEditingView(bool on)
    {
        isConstructMode = on;
        zoomShift = Vector2.Zero;
        targetPos = on ? constractionPos : defaultPos;
        targetAngle = on ? constractionAngle : defaultAngle;
        isZoomIn = true;
        targetFOV = defaultFOV * (on ? EditingZoomInFactor : ZoomInFactor);
    }

    protected override void Awake()
    {
        base.Awake();
        target = SceneObject.GetComponent<Camera>();
    }

    protected override void Update()
    {
        if (GameManager.Instance is not { IsGameStarted: true } || target is null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        if (target.FieldOfView != targetFOV)
        {
            target.FieldOfView = SmoothDamp.Step(target.FieldOfView, targetFOV, ref fovVelocity, SmoothTime, dt);
        }

        var t = target.Transform;
        var viewPos = ViewPosition;
        if (t.LocalPosition != viewPos)
        {
            t.LocalPosition = SmoothDamp.Step(t.LocalPosition, viewPos, ref posVelocity, SmoothTime, dt);
        }

        var angles = t.LocalEulerAngles;
        if (angles != targetAngle)
        {
            t.LocalEulerAngles = SmoothDamp.Step(angles, targetAngle, ref angleVelocity, SmoothTime, dt);
        }
    }
}
