using Zorbani.Engine.Tasks;
using Zorbani.Engine.UI;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Popups;

/// <summary>A short message that hides itself after its display time (real time). At most one is up.</summary>
public sealed class ToastPop : UEPopup
{
    public const string LayoutPath = "UI/Popup/ToastPop";

    public TextLabel? messageText;
    private Duration duration;

    private static ToastPop? toastPopInstance;

    internal static void ResetStatics() => toastPopInstance = null;

    public enum Duration
    {
        SHORT = 0,
        NORMAL = 1,
        LONG = 2,
    }

    /// <summary>A toast lies over whatever is open and leaves the back key to it.</summary>
    public override bool IsModal => false;

    /// <summary>The toast on screen, or null (already null while a hidden toast fades out).</summary>
    public static ToastPop? Current => toastPopInstance;

    /// <summary>Shows <paramref name="msg"/>; a toast already up is reused and its display time restarts.</summary>
    public static ToastPop ShowPopup(string msg, Duration duration)
    {
        if (toastPopInstance is not null)
        {
            toastPopInstance.StopAllTasks();
        }
        else
        {
            toastPopInstance = GetInstantiateComponent<ToastPop>(LayoutPath);
        }

        toastPopInstance.Show(msg, duration);
        return toastPopInstance;
    }

    public void Show(string msg, Duration d)
    {
        Show(DEFAULT_TWEEN_DURATION, false);
        duration = d;
        if (messageText is not null)
        {
            messageText.Text = msg ?? "";
        }

        StartTask(HideAfterDisplayTime());
    }

    public float GetDuration() => duration switch
    {
        Duration.SHORT => 1f,
        Duration.NORMAL => 2f,
        Duration.LONG => 3f,
        _ => 1f,
    };

    public void Hide()
    {
        Hide(DEFAULT_TWEEN_DURATION, false);
        if (toastPopInstance == this)
        {
            toastPopInstance = null;
        }
    }

    private IEnumerator<Wait> HideAfterDisplayTime()
    {
        yield return Wait.RealSeconds(GetDuration());
        Hide();
    }
}
