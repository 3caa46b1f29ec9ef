using Zorbani.Engine.Backend;
using Zorbani.Engine.Core;
using Zorbani.Game.Screens.Tabs;
using Zorbani.Game.Tests.Support;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Tests.Screens.Tabs;

/// <summary>A new player in the main scene with the HUD, driven by clicks on the tab panel's objects.</summary>
internal sealed class TabsGame : IDisposable
{
    public const string Panel = "MainUI/TabPanel";
    public const string Page = Panel + "/Page";
    public const string Bar = Panel + "/TabBar";

    private readonly FlowWorld world = new();

    public TabsGame()
    {
        Game = world.Open().Launch().StartGame();
        Game.Step(2);
    }

    public GameFixture Game { get; }

    public HostDriver Driver => Game.Driver;

    public TabMainUI Tabs => Game.Hud.tabMainUI;

    public HeadlessAudio Audio => (HeadlessAudio)Game.Host.Options.Audio!;

    public bool PageAt(System.Numerics.Vector2 position) =>
        System.Numerics.Vector2.Distance(Tabs.SceneObject.RectTransform!.AnchoredPosition, position) < 0.1f;

    public void ClickTab(string name) => Driver.Click(Bar + "/" + name);

    /// <summary>Lets the slide run its course and the HUD's currency counters reach the balances (they close a thirtieth of the gap a frame).</summary>
    public void Settle()
    {
        Driver.StepFor(1.5f);
        Driver.StepUntil(CountersSettled, "the currency counters");
    }

    private bool CountersSettled()
    {
        var shown = Game.Hud.currenyUI;
        return (shown.curJewel, shown.curCoin, shown.curResource) == (Game.User.jewel, Game.User.coin, Game.User.resource);
    }

    /// <summary>The pooled items of a page's list that show an entry, top to bottom.</summary>
    public List<T> Shown<T>(string tab, string page)
        where T : UEListComponent
    {
        var content = Driver.Get($"{Page}/{tab}/{page}Page/Scroll/Content");
        var items = new List<T>();
        foreach (var child in content.Transform.Children)
        {
            if (child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<T>() is { Index: >= 0 } item)
            {
                items.Add(item);
            }
        }

        items.Sort(static (a, b) => a.Index.CompareTo(b.Index));
        return items;
    }

    /// <summary>Turns the mouse wheel over a page's list (negative notches scroll down) and lets it settle.</summary>
    public void ScrollList(string tab, string page, float notches)
    {
        Driver.Scroll($"{Page}/{tab}/{page}Page/Scroll", notches);
        Driver.StepFor(0.5f);
    }

    public float ListOffset(string tab, string page) =>
        Driver.Get($"{Page}/{tab}/{page}Page/Scroll/Content").RectTransform!.AnchoredPosition.Y;

    public SceneObject Get(string path) => Driver.Get(path);

    public void Dispose() => world.Dispose();
}
