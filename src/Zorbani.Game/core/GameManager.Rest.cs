using System.Globalization;
using Zorbani.Engine.Logging;
using Zorbani.Game.Anim;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Core;

// Time away from the game (rest time) at start and on resume, the switch to the main scene, and the app pause.
public sealed partial class GameManager
{
    private Run? resumeCredit;

    /// <summary>The intro's start button: credits the time since the last save, then the main scene follows.</summary>
    public void RequestStartGame()
    {
        if (DataManager.Instance is { IsDataLoaded: true } manager)
        {
            manager.CheckRestTime();
        }
    }

    /// <summary>The rest popup's claim: elapsed play time, saved with the next change.</summary>
    public void AddTimeSec(long timeSec) => ProcessAddTimeSec(timeSec);

    /// <summary>Under the rest threshold the time is credited in full at once; from it the rest popup caps it.</summary>
    public void AddRestTimeSec(long timeSec)
    {
        Log.Info("Total rest time (s) " + timeSec.ToString(CultureInfo.InvariantCulture));
        if (timeSec >= Constant.Value.BASE_REALTIME_REST_SEC)
        {
            RestPop.ShowPopup(timeSec).SetOnCompleteHide(MoveToMainScene);
            return;
        }

        ProcessAddTimeSec(timeSec);
        MoveToMainScene();
    }

    /// <summary>Starts the loop and enters the main scene unless it is the current one.</summary>
    public void MoveToMainScene()
    {
        isGameRunning = true;
        if (SceneManager.Instance is { } scenes && scenes.CurrentScene != nameof(Scene.Main))
        {
            scenes.MoveScene(Scene.Main);
        }
    }

    /// <summary>Ends this game manager (with the managers beside it) and goes back to the intro scene.</summary>
    public void RestartGame()
    {
        var scenes = SceneManager.Instance;
        SceneObject.Destroy();
        scenes?.MoveScene(Scene.Intro);
    }

    protected override void OnApplicationPause(bool paused)
    {
        var manager = DataManager.Instance;
        if (manager is not { IsDataLoaded: true })
        {
            return;
        }

        // A credit still waiting for the clock belongs to an earlier resume; running it too would credit twice.
        resumeCredit?.Abort();
        resumeCredit = null;
        if (paused)
        {
            if (isGameRunning)
            {
                manager.SaveUserData(true);
                isGameRunning = false;
            }

            return;
        }

        resumeCredit = Run.Wait(IsClockReady, CreditTimeAway);
    }

    /// <summary>A gap in the game's time (see NetworkManager): saved and stopped, then credited once the clock is back.</summary>
    internal void PauseAndResume()
    {
        if (!isGameRunning)
        {
            return;
        }

        OnApplicationPause(true);
        OnApplicationPause(false);
    }

    private static bool IsClockReady() => NetworkManager.Instance?.IsNetworkReady == true;

    private void CreditTimeAway()
    {
        resumeCredit = null;
        if (DataManager.Instance?.UserData is { } user)
        {
            var d = CreditTimeSinceSave(user);
            Log.Info("OnApplicationPause pauseStatus : False, rest ms : " + d.ToString(CultureInfo.InvariantCulture));
        }
    }

    // The rest credit of the time since the last save, in whole seconds. A clock set back leaves none to credit,
    // and the game must still start or resume.
    private long CreditTimeSinceSave(UserData user)
    {
        var d = TimeAway.Milliseconds(NetworkManager.NowMilliseconds, user.lastSavedTime);
        if (d > 0)
        {
            AddRestTimeSec(TimeAway.Seconds(d));
        }
        else
        {
            MoveToMainScene();
        }

        return d;
    }
}
