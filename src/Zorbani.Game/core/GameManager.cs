namespace Zorbani.Game.Core;

/// <summary>Runs the game: the loop, the rest time, the player's requests and the mission reports.</summary>
public sealed partial class GameManager : SceneSingleton<GameManager>
{
    // Set when the main scene is entered, cleared on app pause.
    private bool isGameRunning;
    private bool isEditMode;
    private readonly float gameSpeed = 1f;

    /// <summary>The loop runs.</summary>
    public bool IsGameStarted => isGameRunning;

    /// <summary>A building is being placed or moved.</summary>
    public bool IsEditMode
    {
        get => isEditMode;
        set => isEditMode = value;
    }

    /// <summary>Never changed; the planet's spin is multiplied by it.</summary>
    public float GameSpeed => gameSpeed;
}
