namespace Zorbani.Game.Core.Design;

/// <summary>Researches and what each raises.</summary>
public enum ResearchID
{
    NONE = 0,
    SPEED_UP = 130001,
    COIN_UP = 130002,
    RES_UP = 130003,
    RESEARCH_UP = 130004,
    REST_UP = 130005,
}
