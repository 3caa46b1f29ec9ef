using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens;

namespace Zorbani.Game.World;

/// <summary>
/// The planet object: spins slowly about its own vertical axis, and holds the building objects standing on its
/// body. The body (set in the layout) carries the buildings and the touch collider tagged "Planet".
/// </summary>
public sealed partial class Planet : Component
{
    private static readonly Vector3 SpinAxis = new(0f, -1f, 0f);

    public Transform? planetBody;

    /// <summary>Where a building being placed or moved is held, relative to the planet's root; on the surface.</summary>
    public Vector3 defaultConstructPos;

    private readonly List<Building> buildings = [];
    private bool canRotate = true;
    private float spinAnglePerSec = 0.3f;
    private PlanetData? planetData;

    /// <summary>Sensitivity of drag rotation.</summary>
    public float TouchRotateSpeed => 0.5f;

    public Vector3 DefaultConstructPos => defaultConstructPos;

    /// <summary>False while a finger holds the planet.</summary>
    public bool CanRotate
    {
        get => canRotate;
        set => canRotate = value;
    }

    public Transform? PlanetBody => planetBody;

    public PlanetData? Data => planetData;

    /// <summary>Every building object on this planet, in the order added; nothing is removed.</summary>
    public IReadOnlyList<Building> Buildings => buildings;

    public float SpinAnglePerSec => spinAnglePerSec;

    /// <summary>Stores the entry; its design spin_speed is the seconds of one full turn at game speed 1.</summary>
    public void SetData(PlanetData planetData)
    {
        this.planetData = planetData;

        // A missing or non-positive design speed would give an infinite spin; keep the current one instead.
        var seconds = planetData?.MetaData?.spin_speed ?? 0f;
        if (seconds > 0f)
        {
            spinAnglePerSec = 360f / seconds;
        }
    }

    public void AddBuilding(Building building) => buildings.Add(building);

    protected override void Update()
    {
        var game = GameManager.Instance;
        if (!canRotate || game?.IsEditMode == true || SelectorUI.Instance is { IsShowing: true })
        {
            return;
        }

        var zoom = CameraManager.Instance?.IsZoomIn == true ? 0.5f : 1f;
        var angle = (game?.GameSpeed ?? 1f) * spinAnglePerSec * Time.DeltaTime * zoom;
        Transform.Rotate(SpinAxis, angle, relativeToSelf: true);
    }
}
