using System.Globalization;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Core;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Popups;

/// <summary>
/// Saves the player's state to the cloud copy and loads it back, and reminds the player when the last cloud save is
/// a day or more old. The cloud work is in <c>SavePop.Cloud.cs</c>.
/// </summary>
public sealed partial class SavePop : UEPopup
{
    public const string LayoutPath = "UI/Popup/SavePop";

    private const long DayMs = 86_400_000L;
    private static readonly LocalFormat SaveGuide = new(StringValues.Popups.SAVE_GUIDE);
    private static readonly LocalFormat SaveGuideOneDay = new(StringValues.Popups.SAVE_GUIDE_ONE_DAY);

    public SceneObject? saveRedDot;
    public TextLabel? saveGuideText;

    private Language shownLanguage;

    public static SavePop ShowPopup()
    {
        var pop = GetInstantiateComponent<SavePop>(LayoutPath);
        pop.Show();
        return pop;
    }

    public void Show()
    {
        Show(DEFAULT_TWEEN_DURATION, true);
        Init();
    }

    /// <summary>The reminder: shown, with the whole days since the last cloud save, once a day has passed.</summary>
    public void Init()
    {
        shownLanguage = GameLanguage.Current;
        var elapsed = DataManager.Instance?.UserData is { } user ? NetworkManager.NowMilliseconds - user.lastCloudSavedTime : 0L;
        var late = elapsed >= DayMs;
        saveRedDot?.SetActive(late);
        if (saveGuideText is not null)
        {
            var days = elapsed / DayMs;
            saveGuideText.Text = late
                ? string.Format(CultureInfo.InvariantCulture, (days == 1 ? SaveGuideOneDay : SaveGuide).Current, days)
                : "";
        }
    }

    public void OnClickSave() => SaveData();

    public void OnClickLoad() => LoadData();

    protected override void Update()
    {
        base.Update();
        if (showing && GameLanguage.Current != shownLanguage)
        {
            Init();
        }
    }

    // Answers of the cloud may come after the player closed the popup: those change nothing on screen.
    private bool IsOpen => showing && !IsDestroyed;

    private static void Toast(string message) => ToastPop.ShowPopup(message, ToastPop.Duration.NORMAL);
}
