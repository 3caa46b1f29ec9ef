namespace Zorbani.Game.Core;

public sealed partial class DataManager
{
    /// <summary>
    /// Credits the time since the last save as rest time. With none to credit (a clock corrected backwards, or no
    /// time passed) nothing is credited, and the game still starts.
    /// </summary>
    public void CheckRestTime()
    {
        if (userData is null || GameManager.Instance is not { } game)
        {
            return;
        }

        var d = TimeAway.Milliseconds(NetworkManager.NowMilliseconds, userData.lastSavedTime);
        if (d > 0)
        {
            game.AddRestTimeSec(TimeAway.Seconds(d));
        }
        else
        {
            game.MoveToMainScene();
        }
    }
}
