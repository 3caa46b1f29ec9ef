namespace Zorbani.Game.Core.Design;

/// <summary>Unlock condition of a construction or upgrade step.</summary>
public enum LockType
{
    NONE = 0,
    BUILDING = 1,
    POPULATION = 2,
}
