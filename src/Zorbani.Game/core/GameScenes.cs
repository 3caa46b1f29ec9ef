using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Anim;
using Zorbani.Game.Data;
using Zorbani.Game.Layouts;
using Zorbani.Game.Screens;

namespace Zorbani.Game.Core;

/// <summary>
/// The two scenes. The intro scene holds the manager object, which survives every later scene load, and the title:
/// the planet seen from space with aircraft crossing it under the title screen. The main scene holds the world, its
/// camera and the HUD (in <c>GameScenes.Main.cs</c>).
/// </summary>
public static partial class GameScenes
{
    public const string ManagersName = "Managers";
    public const string IntroCameraName = "IntroCamera";
    public const string TitleWorldName = "TitleWorld";

    private const float IntroFieldOfView = 50f;

    private static readonly Vector3 IntroCameraStart = new(0f, 0f, -13f);
    private static readonly Color Space = new(0.015f, 0.02f, 0.06f);

    // Where each aircraft starts, its heading (Euler degrees) and its scale; they cross in front of and behind the planet.
    // Where each aircraft starts, its heading (Euler degrees) and its scale: one over the planet's face, one high
    // above the title and one that passes behind the planet.
    private static readonly (Vector3 Position, Vector3 Euler, float Scale)[] Flights =
    [
        (new Vector3(-2.2f, -1.5f, -4f), new Vector3(-6f, 84f, -14f), 0.8f),
        (new Vector3(4.5f, 8.4f, 8f), new Vector3(2f, -94f, 8f), 1.1f),
        (new Vector3(3.4f, -0.6f, 3f), new Vector3(-10f, -78f, 12f), 0.9f),
    ];

    public static void Register(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(nameof(Scene.Intro), BuildIntro);
        host.Scenes.Register(nameof(Scene.Main), BuildMain);
    }

    private static void BuildIntro(GameHost host)
    {
        // DontDestroyOnLoad comes first: when the intro is loaded again while the first manager object lives,
        // it removes the new object before any manager after it wakes.
        var managers = new SceneObject(ManagersName);
        managers.AddComponent<DontDestroyOnLoad>();
        managers.AddComponent<FrameTaskHost>();
        managers.AddComponent<NetworkManager>();
        managers.AddComponent(new DataManager { specData = DesignTables.Load() });
        managers.AddComponent<GameManager>();
        managers.AddComponent<SoundManager>();
        managers.AddComponent<KeyShortcuts>();
        managers.AddComponent<SceneManager>();
        managers.AddComponent<GameSocialManager>();
        managers.AddComponent<PurchaseManager>();
        managers.AddComponent<AdmobManager>();
        managers.AddComponent<LocalNotificationManager>();
        managers.AddComponent<FacebookManager>();
        managers.AddComponent(new ImageManager
        {
            buildingAtlas = GameAtlases.CreateBuildingAtlas(),
            researchAtlas = GameAtlases.CreateResearchAtlas(),
        });
        host.Instantiate(managers);

        // The title screen wakes after the managers it calls (music) and the scene objects it is bound to.
        var cameraTween = host.Instantiate(IntroCamera()).GetComponent<STweenPositionY>();
        var ui = host.Layouts.Build(IntroUI.LayoutPath);
        var intro = ui.GetComponent<IntroUI>()!;
        intro.cameraTweenPositionY = cameraTween;
        intro.introAircrafts = BuildTitleWorld(host);
        host.Instantiate(ui);
    }

    // Looks along +z at the planet; drifts gently up and down for the life of the title.
    private static SceneObject IntroCamera()
    {
        var camera = new SceneObject(IntroCameraName) { Tag = Camera.MainCameraTag };
        camera.Transform.LocalPosition = IntroCameraStart;
        camera.AddComponent(new Camera { FieldOfView = IntroFieldOfView, ClearColor = Space });
        camera.AddComponent(new STweenPositionY
        {
            start = IntroCameraStart.Y,
            end = IntroCameraStart.Y + 0.3f,
            duration = 5f,
            loopType = SimpleTweener.TweenLoopType.Yoyo,
            loopCount = 0,
            easingType = SimpleTweenerEx.EasingType.QuadEasingInOut,
            playOnStart = true,
        });
        return camera;
    }

    private static List<SceneObject> BuildTitleWorld(GameHost host)
    {
        var world = host.Instantiate(new SceneObject(TitleWorldName));

        var sun = world.AddChild(new SceneObject("Sun"));
        sun.Transform.LocalEulerAngles = new Vector3(28f, 58f, 0f);
        sun.AddComponent(new DirectionalLight { Intensity = 1.15f, Ambient = new Color(0.16f, 0.18f, 0.26f) });

        // Tilted like the Earth; the planet spins about its own axis inside the tilt.
        var pivot = world.AddChild(new SceneObject("PlanetPivot"));
        pivot.Transform.LocalPosition = new Vector3(0f, -0.75f, 0f);
        host.Instantiate(host.Layouts.Build(PlanetEarthLayout.Path), pivot.Transform);
        pivot.Transform.LocalEulerAngles = new Vector3(12f, 0f, -20f);

        var aircraft = new List<SceneObject>(Flights.Length);
        foreach (var (position, euler, scale) in Flights)
        {
            var plane = host.Instantiate(host.Layouts.Build(AircraftLayout.Path), world.Transform);
            plane.Transform.LocalPosition = position;
            plane.Transform.LocalEulerAngles = euler;
            plane.Transform.LocalScale = new Vector3(scale);
            aircraft.Add(plane);
        }

        return aircraft;
    }
}
