using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Anim;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.World;

namespace Zorbani.Game.Tests.Support;

// The main scene's world on the rules managers: the world manager, the camera at (0, 0, −10) looking at the planet
// at the origin, touch handling and sound.
internal sealed partial class GameFixture
{
    private SoundManager? sound;
    private Camera? camera;
    private CameraManager? cameraManager;
    private TouchEventManager? touch;
    private ThemeManager? theme;

    public SoundManager Sound => sound ?? throw NoWorld();

    public Camera Camera => camera ?? throw NoWorld();

    public CameraManager CameraManager => cameraManager ?? throw NoWorld();

    public TouchEventManager Touch => touch ?? throw NoWorld();

    public ThemeManager Theme => theme ?? ThemeManager.Instance ?? throw NoWorld();

    public Planet Planet => Theme.Planet ?? throw new InvalidOperationException("No planet in the world.");

    public Transform Body => Planet.PlanetBody ?? throw new InvalidOperationException("The planet has no body.");

    /// <summary>
    /// The world over <see cref="Rules"/>; by default the saved state is loaded and the world set up.
    /// <paramref name="beforeWorld"/> runs before the world's objects wake (settings, extra assets).
    /// </summary>
    public static GameFixture World(string? record = null, bool load = true, Action<GameFixture>? beforeWorld = null)
    {
        var fixture = Rules(record: record, load: false);
        beforeWorld?.Invoke(fixture);
        var host = fixture.Host;
        host.CreateObject("Tasks").AddComponent<FrameTaskHost>();
        fixture.sound = host.CreateObject("Sound").AddComponent<SoundManager>();

        var cameraObject = host.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        fixture.camera = cameraObject.AddComponent(new Camera { FieldOfView = 50f });
        fixture.cameraManager = cameraObject.AddComponent<CameraManager>();
        fixture.touch = host.CreateObject("Touch").AddComponent<TouchEventManager>();
        fixture.theme = host.CreateObject("World").AddComponent<ThemeManager>();
        if (load)
        {
            fixture.LoadWorld();
        }

        return fixture;
    }

    /// <summary>Loads the state and steps until the world has placed the saved buildings.</summary>
    public void LoadWorld()
    {
        Load();

        // The clock is marked synchronised by hand, so the sync's loading indicator is never taken down by it.
        LoadingPop.HidePopup();
        Step(2);
        StepFor(0.3f);
    }

    /// <summary>Starts the game; without a scene manager the world stays in this scene.</summary>
    public void MoveToMainScene() => Game.MoveToMainScene();

    /// <summary>A saved building of the kind on Earth at a pose relative to the planet's body.</summary>
    public BuildingData AddRecord(BuildingID kind, Vector3 localPosition, Vector3 localEulerAngles, PlanetID planet = PlanetID.EARTH)
    {
        var data = AddBuilding(kind, 1);
        data.planetId = planet;
        data.localPosition = localPosition;
        data.localEulerAngles = localEulerAngles;
        return data;
    }

    /// <summary>The screen point of a world point seen by the main camera, as the mouse reports it.</summary>
    public Vector2 ScreenPoint(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Press(Vector2 position)
    {
        Input.Press(position);
        Step();
    }

    public void MoveTo(Vector2 position)
    {
        Input.MoveTo(position);
        Step();
    }

    public void Release()
    {
        Input.Release();
        Step();
    }

    public void Tap(Vector2 position)
    {
        Press(position);
        Release();
    }

    private static InvalidOperationException NoWorld() => new("This fixture has no world.");
}
