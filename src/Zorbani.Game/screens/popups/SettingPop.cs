using Zorbani.Engine.Numerics;
using Zorbani.Engine.UI;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Popups;

/// <summary>
/// Five switches (music, sound effects, keeping the screen on, and the two kinds of notification), each stored in
/// the settings store as soon as it is switched, and the choice of language, shown everywhere at once. While open the switches follow the store, so a change made elsewhere
/// (the M key mutes through the sound switches) shows at once.
/// </summary>
public sealed class SettingPop : UEPopup
{
    public const string LayoutPath = "UI/Popup/SettingPop";

    public Toggle? bgmToggle;
    public Toggle? sfxToggle;
    public Toggle? keepScreenOnToggle;
    public Toggle? upgradePushToggle;
    public Toggle? researchPushToggle;

    /// <summary>The faces of the two language choices; the one in use wears <see cref="choiceOnColor"/>.</summary>
    public Image? koreanChoice;
    public Image? englishChoice;
    public Color choiceOnColor;
    public Color choiceOffColor;

    private Language? shownLanguage;

    public static SettingPop ShowPopup()
    {
        var pop = GetInstantiateComponent<SettingPop>(LayoutPath);
        pop.Show();
        return pop;
    }

    public void Show()
    {
        Show(DEFAULT_TWEEN_DURATION, true);
        Init();
    }

    /// <summary>Each switch from its stored entry, without raising its change event; one that already shows it is left alone.</summary>
    public void Init()
    {
        Fill(bgmToggle, Pref.BGM, true);
        Fill(sfxToggle, Pref.SFX, true);
        Fill(keepScreenOnToggle, Pref.KEEP_SCREEN_ON, false);
        Fill(upgradePushToggle, Pref.UPGRADE_PUSH, true);
        Fill(researchPushToggle, Pref.RESEARCH_PUSH, true);
        ShowLanguage();
    }

    protected override void Update()
    {
        base.Update();
        if (showing)
        {
            Init();
        }
    }

    public void ToggleBGM(bool on)
    {
        Click();
        PreferenceManager.SavePreference(Pref.BGM, on);
        if (on)
        {
            Sound?.PlayBGM(SoundBGM.Main);
        }
        else
        {
            Sound?.StopBGM();
        }
    }

    /// <summary>The click comes after storing, so it is heard only when switching on.</summary>
    public void ToggleSFX(bool on)
    {
        PreferenceManager.SavePreference(Pref.SFX, on);
        Click();
    }

    public void ToggleKeepScreenOn(bool on)
    {
        Click();
        PreferenceManager.SavePreference(Pref.KEEP_SCREEN_ON, on);
        Host.Device.KeepScreenOn = on;
    }

    /// <summary>Read at the next scheduling of notifications; nothing already scheduled is cancelled.</summary>
    public void ToggleUpgradePush(bool on)
    {
        PreferenceManager.SavePreference(Pref.UPGRADE_PUSH, on);
        Click();
    }

    public void ToggleResearchPush(bool on)
    {
        PreferenceManager.SavePreference(Pref.RESEARCH_PUSH, on);
        Click();
    }

    public void ChooseKorean() => ChooseLanguage(Language.Korean);

    public void ChooseEnglish() => ChooseLanguage(Language.English);

    /// <summary>Stored, then every screen shows it at once, this popup too; its labels follow the language.</summary>
    public void ChooseLanguage(Language language)
    {
        Click();
        LanguageSwitch.Choose(Host, language);
        Init();
    }

    private static SoundManager? Sound => SoundManager.Instance;

    private static void Click() => Sound?.PlaySFX(SoundFX.button_click);

    // Recoloured only when the language changes, so the hover light of a choice under the mouse stays.
    private void ShowLanguage()
    {
        if (shownLanguage == GameLanguage.Current)
        {
            return;
        }

        shownLanguage = GameLanguage.Current;
        Light(koreanChoice, Language.Korean);
        Light(englishChoice, Language.English);
    }

    private void Light(Image? face, Language language)
    {
        if (face is not null)
        {
            face.Color = shownLanguage == language ? choiceOnColor : choiceOffColor;
        }
    }

    private static void Fill(Toggle? toggle, Pref pref, bool defaultOn) =>
        toggle?.SetIsOnWithoutNotify(PreferenceManager.LoadPreference(pref, defaultOn));
}
