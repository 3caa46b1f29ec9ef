using System.Numerics;
using Zorbani.Engine.Backend;
using Zorbani.Engine.Core;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Anim;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Rules;
using Zorbani.Game.World;

namespace Zorbani.Game.Tests.World;

/// <summary>
/// The main scene's world on top of the rules host: the world manager, the camera at (0, 0, −10) looking at the
/// planet at the origin, touch handling and sound. By default the saved state is loaded and the world set up.
/// </summary>
public sealed class WorldHost : IDisposable
{
    /// <param name="beforeWorld">Runs once the host exists, before the world's objects wake (settings, extra assets).</param>
    public WorldHost(string? record = null, bool load = true, Action<WorldHost>? beforeWorld = null)
    {
        Rules = new RulesHost(record: record, load: false);
        beforeWorld?.Invoke(this);
        Host.CreateObject("Tasks").AddComponent<FrameTaskHost>();
        Sound = Host.CreateObject("Sound").AddComponent<SoundManager>();

        var cameraObject = Host.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        Camera = cameraObject.AddComponent(new Camera { FieldOfView = 50f });
        CameraManager = cameraObject.AddComponent<CameraManager>();
        Touch = Host.CreateObject("Touch").AddComponent<TouchEventManager>();
        Theme = Host.CreateObject("World").AddComponent<ThemeManager>();
        if (load)
        {
            Load();
        }
    }

    public RulesHost Rules { get; }

    public GameHost Host => Rules.Host;

    public HeadlessInput Input => (HeadlessInput)Host.Input.Source;

    public HeadlessAudio Audio => (HeadlessAudio)Host.Audio;

    public SoundManager Sound { get; }

    public Camera Camera { get; }

    public CameraManager CameraManager { get; }

    public TouchEventManager Touch { get; }

    public ThemeManager Theme { get; }

    public GameManager Game => Rules.Game;

    public Planet Planet => Theme.Planet ?? throw new InvalidOperationException("No planet in the world.");

    public Transform Body => Planet.PlanetBody ?? throw new InvalidOperationException("The planet has no body.");

    public UserData User => Rules.User;

    /// <summary>Loads the state and steps until the world has placed the saved buildings.</summary>
    public void Load()
    {
        Rules.Load();

        // The clock is marked synchronised by hand, so the sync's loading indicator is never taken down by it.
        LoadingPop.HidePopup();
        Step(2);
        StepFor(0.3f);
    }

    /// <summary>Starts the game; without a scene manager the world stays in this scene.</summary>
    public void StartGame() => Game.MoveToMainScene();

    public void Step(int frames = 1) => Rules.Step(frames);

    public void StepFor(float seconds) => Step((int)MathF.Ceiling(seconds / RulesHost.Frame));

    public BuildingConstructData Kind(BuildingID id) => User.buildingConstructDatas.Find(c => c.id == id)!;

    /// <summary>A saved building of the kind on Earth at a pose relative to the planet's body.</summary>
    public BuildingData AddRecord(BuildingID kind, Vector3 localPosition, Vector3 localEulerAngles, PlanetID planet = PlanetID.EARTH)
    {
        var data = Rules.AddBuilding(kind, 1);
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

    public void Dispose() => Rules.Dispose();
}
