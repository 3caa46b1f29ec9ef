using System.Globalization;
using Zorbani.Engine.Core;
using Zorbani.Engine.Tasks;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;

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
    private FrameTask? rankingTask;

    public void SetEditMode(bool on) =>
        tweenAlpha.Begin(on ? 1f : PanelFade.EditAlpha, on ? PanelFade.EditAlpha : 1f, SimpleTweenerEx.EasingType.LinearEasing);

    /// <summary>Once signed in, asks the leaderboard for the player's rank; the label shows it when it arrives.</summary>
    public void UpdateRanking()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        rankingTask?.Stop();
        rankingTask = StartTask(LoadRanking());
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
        if (!isLoaded || DataManager.Instance?.UserData is not { } user)
        {
            return;
        }

        dayProgressImage.FillAmount = Clamp01(user.DayProgress);
        yearProgressImage.FillAmount = Clamp01(user.YearProgress);
        if (user.curDay != shownDay)
        {
            shownDay = user.curDay;
            planetDayText.Text = string.Concat(
                shownDay.ToString(CultureInfo.InvariantCulture),
                StringValues.Common.SLASH,
                ((int)Constant.Value.DAY_OF_YEAR).ToString(CultureInfo.InvariantCulture),
                StringValues.Common.DAY);
        }

        if (user.curYear != shownYear)
        {
            shownYear = user.curYear;
            planetYearText.Text = shownYear.ToString(CultureInfo.InvariantCulture) + StringValues.Common.YEAR;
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
            populationText.Text = curPop.ToString("n0", CultureInfo.InvariantCulture);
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

        planetNameText.Text = user.PlantData?.MetaData?.name_kr ?? "";
        curPop = user.Population;
        rankingText.Text = "";
        isLoaded = true;
        UpdateRanking();
    }

    private IEnumerator<Wait> LoadRanking()
    {
        yield return Wait.Until(IsLoginFinished);
        GameSocialManager.Instance?.LoadRanking(GameSocialManager.LeaderboardId, ShowRank);
    }

    private void ShowRank(long rank)
    {
        if (!IsDestroyed)
        {
            rankingText.Text = rank.ToString("n0", CultureInfo.InvariantCulture) + StringValues.Common.RANK;
        }
    }
}
