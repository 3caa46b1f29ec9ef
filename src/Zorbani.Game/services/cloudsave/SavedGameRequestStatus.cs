namespace Zorbani.Game.Services.CloudSave;

/// <summary>The answer status of a saved-game operation; only <see cref="Success"/> counts as success.</summary>
public enum SavedGameRequestStatus
{
    Success = 1,
    TimeoutError = -1,
    InternalError = -2,
    AuthenticationError = -3,
    BadInputError = -4,
}
