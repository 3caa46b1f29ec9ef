using Zorbani.Engine.Core;
using Zorbani.Engine.Tasks;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Screens.Hud;

/// <summary>The planet's name, its calendar with the day and year gauges, its population and the player's rank.</summary>
public sealed class PlanetProfileUI : Component
{
    public STweenAlpha tweenAlpha = null!;
    public TextLabel planetNameText = null!;
    public TextLabel planetDayText = null!;
    public TextLabel planetYearText = null!;
    public TextLabel populationText = null!;
    public Image dayProgressImage = null!;
    public Image yearProgressImage = null!;
    public Image popGage = null!;
    public TextLabel rankingText = null!;

    public long curPop;

    private bool isLoaded;
    private long shownDay = -1;
    private long shownYear = -1;
    private long shownPop = -1;
    private long shownRank = -1;
    private ShownLanguage shownLanguage;
    private bool rankingWanted;
    private Action<long>? showRank;

    // The calendar, the population counter and the rank are put together here and shown without a string each.
    private readonly LabelText text = new();

    public void SetEditMode(bool on) =>
        tweenAlpha.Begin(on ? 1f : PanelFade.EditAlpha, on ? PanelFade.EditAlpha : 1f, SimpleTweenerEx.EasingType.LinearEasing);

    /// <summary>
    /// Once signed in, asks the leaderboard for the player's rank; the label shows it when it arrives. The sign-in
    /// is checked once a frame (in the frame update, so the daily ask makes no task).
    /// </summary>
    public void UpdateRanking()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        rankingWanted = true;
    }

    public void OnClickLeaderboard()
    {
        SoundManager.Instance?.PlaySFX(SoundFX.button_click);
        GameSocialManager.Instance?.ShowLeaderBoard();
    }

    /// <summary>A fill amount for <paramref name="value"/> of <paramref name="max"/>: 0 without a maximum, never outside 0..1.</summary>
    public static float Fill(float value, float max) => max > 0f ? Clamp01(value / max) : 0f;

    protected override void Start() => StartTask(WaitForData());

    protected override void Update()
    {
        if (rankingWanted && IsLoginFinished())
        {
            rankingWanted = false;
            GameSocialManager.Instance?.LoadRanking(GameSocialManager.LeaderboardId, showRank ??= ShowRank);
        }

        if (!isLoaded || DataManager.Instance?.UserData is not { } user)
        {
            return;
        }

        if (shownLanguage.Changed())
        {
            ShowInLanguage(user);
        }

        dayProgressImage.FillAmount = Clamp01(user.DayProgress);
        yearProgressImage.FillAmount = Clamp01(user.YearProgress);
        if (user.curDay != shownDay)
        {
            shownDay = user.curDay;
            text.Clear().Lead(StringValues.Common.DAY).Append(shownDay).Append(StringValues.Common.SLASH).Append((int)Constant.Value.DAY_OF_YEAR)
                .Trail(StringValues.Common.DAY).ShowIn(planetDayText);
        }

        if (user.curYear != shownYear)
        {
            shownYear = user.curYear;
            text.Clear().Lead(StringValues.Common.YEAR).Append(shownYear).Trail(StringValues.Common.YEAR).ShowIn(planetYearText);
        }

        // The counter only rises: a population that drops keeps its shown value.
        var population = user.Population;
        if (curPop < population)
        {
            var d = population - curPop;
            curPop = d >= 30 ? Math.Min(curPop + (d / 30), population) : population;
        }

        if (curPop != shownPop)
        {
            shownPop = curPop;
            text.Clear().Append(curPop, "n0").ShowIn(populationText);
        }

        popGage.FillAmount = Fill(curPop, user.PopulationMax);
    }

    private static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    private static bool IsDataLoaded() => DataManager.Instance?.IsDataLoaded == true;

    private static bool IsLoginFinished() => GameSocialManager.Instance?.IsLoginFinished == true;

    private IEnumerator<Wait> WaitForData()
    {
        yield return Wait.Until(IsDataLoaded);
        if (DataManager.Instance?.UserData is not { } user)
        {
            yield break;
        }

        ShowInLanguage(user);
        curPop = user.Population;
        // Emptied through the buffer, so the first rank a day later is shown without one made for it.
        text.Clear().ShowIn(rankingText);
        isLoaded = true;
        UpdateRanking();
    }

    // The name, the calendar and a rank already shown, worded again in the current language.
    private void ShowInLanguage(UserData user)
    {
        planetNameText.Text = DesignTexts.Name(user.PlantData?.MetaData);
        shownDay = -1;
        shownYear = -1;
        if (shownRank >= 0)
        {
            ShowRank(shownRank);
        }
    }

    private void ShowRank(long rank)
    {
        if (!IsDestroyed)
        {
            shownRank = rank;
            text.Clear().Append(StringValues.Common.RANK_MARK).Append(rank, "n0").Append(StringValues.Common.RANK).ShowIn(rankingText);
        }
    }
}
