namespace Zorbani.Engine.Rendering;

/// <summary>How a model part takes the light.</summary>
public enum ModelFinish
{
    /// <summary>Paint, plaster, concrete: hardly any shine.</summary>
    Matte = 0,

    /// <summary>Metal and glazed tiles: a clear highlight.</summary>
    Gloss = 1,

    /// <summary>Windows: shiny by day, lit from inside at night.</summary>
    Glass = 2,

    /// <summary>Lamps and beacons: always glowing.</summary>
    Lamp = 3,
}
