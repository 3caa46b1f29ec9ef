namespace Zorbani.Game.Core.Design;

/// <summary>Target of a guide mission.</summary>
public enum GuideMissionType
{
    BUILDING = 0,
    RESEARCH = 1,
}
