using System.Globalization;
using Zorbani.Engine.UI;
using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;
using Zorbani.Game.Core.Records;

namespace Zorbani.Game.Screens.Popups;

// Filling: the rest cap, the applied and away minutes, the gauge and the preview of what the applied time produces.
public sealed partial class RestPop
{
    // The invariant culture groups thousands with "," exactly as Korean does, and unlike a named culture it does not
    // depend on the machine's culture data (a host in globalization-invariant mode has none).
    private static readonly CultureInfo MinuteCulture = CultureInfo.InvariantCulture;
    private static readonly LocalFormat Applied = new(StringValues.Rest.APPLIED);
    private static readonly LocalFormat Rested = new(StringValues.Rest.RESTED);

    /// <summary>The rest cap in whole seconds: the base, the REST_UP research and the advertisement bonus.</summary>
    public int GetCanRestTime()
    {
        var sec = (int)Constant.Value.BASE_REALTIME_REST_SEC;
        if (FindRestResearch(DataManager.Instance?.UserData) is { researchData: { } row } research)
        {
            sec += (int)(row.inc_value * research.curLv);
        }

        return sec + addTimeSec;
    }

    private static UserResearch? FindRestResearch(UserData? user)
    {
        if (user is null)
        {
            return null;
        }

        foreach (var research in user.userResearchList)
        {
            if (research.researchData?.id == ResearchID.REST_UP)
            {
                return research;
            }
        }

        return null;
    }

    private void Init()
    {
        shownLanguage = GameLanguage.Current;
        var cap = GetCanRestTime();

        // A time away of zero or less (a clock corrected backwards) applies nothing rather than a negative credit.
        var awaySec = MathF.Max(timeSec, 0f);
        var appliedSec = MathF.Min(awaySec, cap);
        restSpan = TimeSpan.FromSeconds(appliedSec);
        restedSpan = TimeSpan.FromSeconds(awaySec);

        var ratio = awaySec > 0f ? appliedSec / awaySec : 0f;
        if (gage is not null)
        {
            gage.FillAmount = ratio;
        }

        if (restTimeTransform is not null)
        {
            restTimeTransform.AnchoredPosition = restTimeTransform.AnchoredPosition with { X = ratio * GaugeWidth };
        }

        SetText(restText, string.Format(MinuteCulture, Applied.Current, restSpan.TotalMinutes));
        SetText(restedText, string.Format(MinuteCulture, Rested.Current, restedSpan.TotalMinutes));

        appliedForPreview = appliedSec;
        FillPreview();

        addBtnObj?.SetActive(!useAd && cap < timeSec);
    }

    private void FillPreview()
    {
        Preview(appliedForPreview);
        SetText(popText, StringValues.Common.PLUS + StringUtil.FormatNumber(popGrowth));
        SetText(coinText, StringValues.Common.PLUS + StringUtil.FormatNumber(prodCoin));
        SetText(resText, StringValues.Common.PLUS + StringUtil.FormatNumber(prodRes));
    }

    // What the claim would credit now for the days the applied time adds: the buildings that take part in the loop,
    // each with the row the claim's timer check leaves it on, so a construction finished while the player was away
    // already produces as level 1.
    private void Preview(float appliedSec)
    {
        popGrowth = 0;
        prodCoin = 0;
        prodRes = 0;
        previewChangesAt = long.MaxValue;
        var user = DataManager.Instance?.UserData;
        if (user is null)
        {
            return;
        }

        var now = NetworkManager.NowMilliseconds;
        long days = user.CalAddSec(appliedSec);
        foreach (var building in user.buildingDatas)
        {
            if (building.upgradingLv == 0)
            {
                continue;
            }

            var row = building.CreditRowAt(now);
            popGrowth += building.CalPopGrowth(days, row);
            prodCoin += building.CalProdCoin(days, row);
            prodRes += building.CalProdRes(days, row);
            if (building.CreditRowChangesAfter(now) is { } end)
            {
                previewChangesAt = Math.Min(previewChangesAt, end);
            }
        }
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
