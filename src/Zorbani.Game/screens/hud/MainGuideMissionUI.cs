using System.Globalization;
using Zorbani.Engine.Core;
using Zorbani.Engine.Tasks;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Screens.Hud;

/// <summary>
/// The guide-mission banner: the first unfinished guide mission with its rewards and progress. A tap leads to the
/// tab where the mission is advanced or, once it is complete, collects it. It redraws every frame; labels are
/// formatted only when what they show changes.
/// </summary>
public sealed partial class MainGuideMissionUI : Component
{
    public const float EditAlpha = 0.2f;

    public STweenAlpha tweenAlpha = null!;
    public AlphaGroup cardAlpha = null!;
    public TextLabel titleText = null!;
    public TextLabel descText = null!;
    public TextLabel progressText = null!;
    public TextLabel jewelText = null!;
    public TextLabel coinText = null!;
    public TextLabel resText = null!;
    public SceneObject jewelObj = null!;
    public SceneObject coinObj = null!;
    public SceneObject resObj = null!;
    public SceneObject moveObj = null!;
    public SceneObject redDot = null!;
    public Engine.Numerics.Color progressColor = Engine.Numerics.Color.White;
    public Engine.Numerics.Color claimColor = Engine.Numerics.Color.White;

    private static readonly Comparison<UserGuideMission> BySeq = static (a, b) => Seq(a).CompareTo(Seq(b));

    private UserGuideMission? data;
    private bool isEditMode;
    private bool loaded;
    private GuideMissionData? shownRow;
    private long shownProgress = -1;
    private int shownTotal = -1;
    private ShownLanguage shownLanguage;

    public UserGuideMission? Data => data;

    /// <summary>Redraws the banner for the first unfinished guide mission; with none left it hides.</summary>
    public void Init()
    {
        var list = DataManager.Instance?.UserData?.userGuideMissionList;
        if (list is null)
        {
            return;
        }

        SortBySeq(list);
        data = FirstOpen(list);
        if (data?.MissionData is not { } row)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        cardAlpha.Alpha = 1f;
        if (shownLanguage.Changed())
        {
            shownRow = null;
        }

        ShowRow(row);
        ShowProgress(data);
    }

    public void DataUpdated() => Init();

    /// <summary>Fades the banner while a building is held; a repeated call for the same mode changes nothing.</summary>
    public void SetEditMode(bool on)
    {
        if (on == isEditMode)
        {
            return;
        }

        isEditMode = on;
        tweenAlpha.Begin(on ? 1f : EditAlpha, on ? EditAlpha : 1f, SimpleTweenerEx.EasingType.LinearEasing);
    }

    protected override void Start() => StartTask(InitWhenLoaded());

    protected override void Update()
    {
        if (loaded)
        {
            Init();
        }
    }

    private static int Seq(UserGuideMission m) => m.MissionData?.seq ?? int.MaxValue;

    // Sorting only when out of order keeps the frame free of work, and the list's order stable.
    private static void SortBySeq(List<UserGuideMission> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            if (Seq(list[i - 1]) > Seq(list[i]))
            {
                list.Sort(BySeq);
                return;
            }
        }
    }

    // A mission whose row is missing from the design tables is passed over: it can be neither shown nor advanced.
    private static UserGuideMission? FirstOpen(List<UserGuideMission> list)
    {
        foreach (var m in list)
        {
            if (!m.isDone && m.MissionData is not null)
            {
                return m;
            }
        }

        return null;
    }

    private static bool IsDataLoaded() => DataManager.Instance?.IsDataLoaded == true;

    private IEnumerator<Wait> InitWhenLoaded()
    {
        yield return Wait.Until(IsDataLoaded);
        loaded = true;
        Init();
    }

    private void ShowRow(GuideMissionData row)
    {
        if (ReferenceEquals(row, shownRow))
        {
            return;
        }

        shownRow = row;
        shownProgress = -1;
        titleText.Text = DesignTexts.Name(row);
        descText.Text = DesignTexts.Desc(row);
        ShowReward(jewelObj, jewelText, row.reward_jewel);
        ShowReward(coinObj, coinText, row.reward_coin);
        ShowReward(resObj, resText, row.reward_res);
    }

    // The amounts collecting pays: a guide mission pays its row amounts, which the reward multiplier does not scale.
    private static void ShowReward(SceneObject obj, TextLabel label, long amount)
    {
        obj.SetActive(amount > 0);
        label.Text = StringUtil.FormatNumber(amount);
    }

    private void ShowProgress(UserGuideMission mission)
    {
        var complete = mission.MissionProgress >= 1f;
        redDot.SetActive(complete);
        moveObj.SetActive(!complete);
        var progress = complete ? -2 : mission.curProgress;
        if (progress == shownProgress && mission.TotalCount == shownTotal)
        {
            return;
        }

        shownProgress = progress;
        shownTotal = mission.TotalCount;
        progressText.Color = complete ? claimColor : progressColor;
        progressText.Text = complete
            ? StringValues.SlotBar.GUIDE_CLAIM
            : mission.curProgress.ToString(CultureInfo.InvariantCulture) + StringValues.UpgradePop.SLASH + mission.TotalCount.ToString(CultureInfo.InvariantCulture);
    }
}
