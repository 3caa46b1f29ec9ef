using Zorbani.Game.Core.Design;

namespace Zorbani.Game.Core.Records;

/// <summary>The player's progress in one repeatable mission, standing on step <see cref="seq"/>.</summary>
public sealed class UserMission
{
    public MissionID id;
    public int seq;
    public bool isDone;
    public long curProgress;
    public MissionData? missionData;

    public MissionData? MissionData => missionData;

    /// <summary>Progress towards the current step; the step can be collected from 1. A step without a value has none.</summary>
    public float MissionProgress => missionData is { value: > 0 } row ? curProgress / (float)row.value : 0f;

    public void UpdateData() => missionData = DataManager.Instance?.SpecData.GetMissionData(id, seq);
}
