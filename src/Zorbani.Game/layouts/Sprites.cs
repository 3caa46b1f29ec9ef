namespace Zorbani.Game.Layouts;

/// <summary>
/// The names of the interface sprites the layouts use, defined here once: the desktop side registers a drawing for
/// each with the backend, which knows no name of its own.
/// </summary>
public static partial class Sprites
{
    public const string Panel = "ui/panel";
    public const string Button = "ui/button";
    public const string ButtonSecondary = "ui/button_secondary";
    public const string Backdrop = "ui/backdrop";
    public const string Toast = "ui/toast";
    public const string Spinner = "ui/spinner";
    public const string Gauge = "ui/gauge";
    public const string GaugeFill = "ui/gauge_fill";
    public const string GaugeMarker = "ui/gauge_marker";
    public const string IconJewel = "icon/jewel";
    public const string IconCoin = "icon/coin";
    public const string IconResource = "icon/resource";
    public const string IconPopulation = "icon/population";

    /// <summary>Every sprite name declared on this class, in whichever file of it.</summary>
    public static readonly IReadOnlySet<string> All = typeof(Sprites)
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
        .Where(static f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(static f => (string)f.GetRawConstantValue()!)
        .ToHashSet(StringComparer.Ordinal);
}
