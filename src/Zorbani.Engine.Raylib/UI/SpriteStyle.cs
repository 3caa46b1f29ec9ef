namespace Zorbani.Engine.Raylib.UI;

/// <summary>The drawings this backend has for interface sprites; a registered name picks one.</summary>
public enum SpriteStyle
{
    /// <summary>A plain rectangle in the image's colour, rounded by its corner radius.</summary>
    Plain,

    /// <summary>A raised card on a soft shadow with a light rim and a faint gloss.</summary>
    Panel,

    /// <summary>A face on a darker lip that sinks when pressed, with a strong gloss.</summary>
    Button,

    /// <summary>The button with a faint gloss.</summary>
    ButtonSecondary,

    /// <summary>A pill on a soft shadow with a light rim.</summary>
    Toast,

    /// <summary>A ring of dots fading behind the one that leads the turn.</summary>
    Spinner,

    /// <summary>An inset track.</summary>
    Gauge,

    /// <summary>A glossy bar lit from above.</summary>
    GaugeFill,

    /// <summary>A small tab on a shadow.</summary>
    GaugeMarker,

    /// <summary>A picture painted into the sprite atlas at start-up (<see cref="SpriteRegistry.AddIcon"/>), kept square.</summary>
    Icon,
}
