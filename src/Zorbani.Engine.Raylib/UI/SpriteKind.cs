namespace Zorbani.Engine.Raylib.UI;

/// <summary>How an image is drawn: each interface sprite of the game has a drawing of its own.</summary>
internal enum SpriteKind
{
    /// <summary>No sprite: a plain rectangle in the image's colour, rounded by its corner radius.</summary>
    Plain,
    Panel,
    Button,
    ButtonSecondary,
    Backdrop,
    Toast,
    Spinner,
    Gauge,
    GaugeFill,
    GaugeMarker,
    IconJewel,
    IconCoin,
    IconResource,
    IconPopulation,

    /// <summary>A name without a drawing: a plain rounded rectangle.</summary>
    Unknown,
}
