using Zorbani.Game.Core;
using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Screens.Hud;

// The tap on the banner: lead to the tab where the mission is advanced, or collect it once complete.
public sealed partial class MainGuideMissionUI
{
    /// <summary>Where a tap on an unfinished mission leads.</summary>
    public enum Jump
    {
        None,
        ConstructTab,
        UpgradeTab,
        ResearchTab,
    }

    public void OnClickGetReward()
    {
        SoundManager.Instance?.PlaySFX(SoundFX.button_click);

        // While a building is held the banner must not lead to a tab that could start a second placement.
        if (GameManager.Instance is not { IsEditMode: false } game || data?.MissionData is null)
        {
            return;
        }

        if (data.MissionProgress >= 1f)
        {
            game.FinishGuideMissionDone(data);
            Init();
            return;
        }

        switch (JumpFor(data, out var type))
        {
            case Jump.ConstructTab:
                MainUI.Instance?.MoveToConstructTab(type);
                break;
            case Jump.UpgradeTab:
                MainUI.Instance?.MoveToUpgradeTab(type);
                break;
            case Jump.ResearchTab:
                MainUI.Instance?.MoveToResearchTab();
                break;
            default:
                break;
        }
    }

    /// <summary>The tab an unfinished mission leads to, with the category of its building; none without a row.</summary>
    public static Jump JumpFor(Core.Records.UserGuideMission mission, out BuildingType type)
    {
        type = BuildingType.NONE;
        var row = mission.MissionData;
        switch (row?.target_type)
        {
            case GuideMissionType.BUILDING:
                var kind = DataManager.Instance?.SpecData.GetBuildingMetaData((BuildingID)row.target_id);
                if (kind is null)
                {
                    return Jump.None;
                }

                type = kind.type;
                return row.target_lv == 1 ? Jump.ConstructTab : Jump.UpgradeTab;
            case GuideMissionType.RESEARCH:
                return Jump.ResearchTab;
            default:
                return Jump.None;
        }
    }
}
