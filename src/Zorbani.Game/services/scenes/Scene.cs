namespace Zorbani.Game.Services.Scenes;

/// <summary>The two scenes, loaded by the member's name.</summary>
public enum Scene
{
    Intro = 0,
    Main = 1,
}
