using Zorbani.Game.Core;

namespace Zorbani.Game.Services.Scenes;

/// <summary>Switches between the intro and the main scene.</summary>
public sealed class SceneManager : SceneSingleton<SceneManager>
{
    /// <summary>The name of the active scene; empty before any scene was loaded.</summary>
    public string CurrentScene => GameContext.Host.CurrentScene ?? "";

    /// <summary>Loads the scene named by <paramref name="scene"/> ("Intro" or "Main"), replacing the current one.</summary>
    public void MoveScene(Scene scene) => GameContext.Host.LoadScene(scene.ToString());
}
