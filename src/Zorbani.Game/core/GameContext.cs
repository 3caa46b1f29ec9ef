using Zorbani.Engine.Core;

namespace Zorbani.Game.Core;

/// <summary>
/// The host the game runs in, for the game's static entry points (the notices, the settings, the popups), which
/// are called without a scene object at hand: the newest host.
/// </summary>
public static class GameContext
{
    public static GameHost Host => GameHost.Latest ?? throw new InvalidOperationException("No host has been created yet.");
}
