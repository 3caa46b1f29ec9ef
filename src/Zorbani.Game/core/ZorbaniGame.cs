using Zorbani.Engine.Core;
using Zorbani.Game.Layouts;
using Zorbani.Game.Services;

namespace Zorbani.Game.Core;

/// <summary>The one way into the game, the same for the desktop executable and the tests.</summary>
public static class ZorbaniGame
{
    /// <summary>Registers every layout asset and both scenes in <paramref name="host"/>.</summary>
    public static void Install(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        LayoutCatalog.RegisterAll(host.Layouts);
        GameScenes.Register(host);
    }

    /// <summary>Opens the intro scene, where the managers start the launch.</summary>
    public static void Start(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.LoadScene(nameof(Scene.Intro));
    }
}
