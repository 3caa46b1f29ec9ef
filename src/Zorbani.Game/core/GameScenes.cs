using Zorbani.Engine.Core;
using Zorbani.Game.Anim;
using Zorbani.Game.Data;
using Zorbani.Game.Services;

namespace Zorbani.Game.Core;

/// <summary>
/// The two scenes. The intro scene holds the manager object, which survives every later scene load; the main
/// scene holds the world, its camera and the HUD (in <c>GameScenes.Main.cs</c>).
/// </summary>
public static partial class GameScenes
{
    public const string ManagersName = "Managers";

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
    }
}
