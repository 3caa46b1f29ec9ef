using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Core.Records;

/// <summary>The player's progress in one guide (tutorial) mission.</summary>
public sealed class UserGuideMission
{
    public int id;
    public bool isDone;
    public long curProgress;
    public GuideMissionData? missionData;

    public GuideMissionData? MissionData => missionData;

    public int TotalCount => missionData is null ? 0 : missionData.target_count * missionData.target_lv;

    /// <summary>Progress towards the target; the reward can be collected from 1. Without a target there is none.</summary>
    public float MissionProgress => TotalCount > 0 ? curProgress / (float)TotalCount : 0f;

    public void UpdateData() => missionData = DataManager.Instance?.SpecData.GetGuideMissionData(id);
}
