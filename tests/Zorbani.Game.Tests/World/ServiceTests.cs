/*
 * Checks the lookup of pictures by id, the change of scenes, and the survival of a single manager
 * object across scene loads. Each test builds a bare host and adds just the components it needs.
 * The scene tests register small builder functions under scene names and then compare the names of
 * the host's root objects.
 */
using Zorbani.Game.Core.Design;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.World;

public sealed class ServiceTests
{
    [Fact]
    public void PicturesComeFromTheAtlasesByIdNumber()
    {
        using var t = GameFixture.Create();
        var images = t.Host.CreateObject("Images").AddComponent<ImageManager>();
        // With no atlas set the lookup gives null instead of throwing.
        Assert.Null(images.GetSprite(BuildingID.MINE));

        images.buildingAtlas = GameAtlases.CreateBuildingAtlas();
        images.researchAtlas = GameAtlases.CreateResearchAtlas();

        Assert.Equal("bd_110001", images.GetSprite(BuildingID.COMMAND_CENTER));
        Assert.Equal("bd_110303", images.GetSprite(BuildingID.MINE));
        Assert.Equal("re_130002", images.GetSprite(ResearchID.COIN_UP));
        Assert.Null(images.GetSprite(BuildingID.NONE));
        // A number that is no known research id also gives null.
        Assert.Null(images.GetSprite((ResearchID)42));
        Assert.Equal(17, images.buildingAtlas.Count);
        Assert.Equal(5, images.researchAtlas.Count);
    }

    [Fact]
    public void MoveSceneLoadsTheSceneNamedByTheMember()
    {
        using var t = GameFixture.Create();
        t.Host.Scenes.Register("Intro", static h => h.CreateObject("Title"));
        t.Host.Scenes.Register("Main", static h => h.CreateObject("Planet"));
        var scenes = t.Host.CreateObject("Scenes").AddComponent<SceneManager>();
        // Without this the load would remove the object that carries the scene manager itself.
        scenes.SceneObject.KeepAcrossSceneLoads = true;
        Assert.Equal("", scenes.CurrentScene);

        scenes.MoveScene(Scene.Main);
        Assert.Equal("Main", scenes.CurrentScene);
        // Requested before any frame has run since the move to Main; after the step no Planet root
        // may be left over.
        scenes.MoveScene(Scene.Intro);
        t.Step();

        Assert.Equal("Intro", scenes.CurrentScene);
        Assert.Equal(["Scenes", "Title"], t.Host.Roots.Select(r => r.Name));
    }

    [Fact]
    public void LoadingTheIntroSceneAgainKeepsExactlyOneManagerObject()
    {
        using var t = GameFixture.Create();
        // The builder makes a new Managers object at each load, so the second Intro load brings a
        // duplicate of the one that was kept.
        t.Host.Scenes.Register("Intro", static h =>
        {
            var managers = h.CreateObject("Managers");
            managers.AddComponent<DontDestroyOnLoad>();
            managers.AddComponent<SoundManager>();
            h.CreateObject("Title");
        });
        t.Host.Scenes.Register("Main", static h => h.CreateObject("Planet"));

        t.Host.LoadScene("Intro");
        t.Step();
        var first = SoundManager.Instance;
        t.Host.LoadScene("Main");
        t.Step();
        t.Host.LoadScene("Intro");
        t.Step();

        Assert.Equal(["Managers", "Title"], t.Host.Roots.Select(r => r.Name));
        // The earlier instance has to win, because other objects may already hold references to
        // it.
        Assert.Same(first, SoundManager.Instance);
        Assert.Same(first!.SceneObject, t.Host.Roots[0]);
        Assert.Same(first.SceneObject, DontDestroyOnLoad.Instance!.SceneObject);
        Assert.Equal(0, t.LogLines.Count(Zorbani.Engine.Logging.LogLevel.Error));
    }
}
