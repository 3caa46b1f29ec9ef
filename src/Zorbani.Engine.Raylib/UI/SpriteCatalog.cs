using Zorbani.Engine.Logging;

namespace Zorbani.Engine.Raylib.UI;

/// <summary>Maps sprite names to their drawings; a name without one is drawn plainly and reported once.</summary>
internal sealed class SpriteCatalog
{
    private static readonly Dictionary<string, SpriteKind> Known = new(StringComparer.Ordinal)
    {
        ["ui/panel"] = SpriteKind.Panel,
        ["ui/button"] = SpriteKind.Button,
        ["ui/button_secondary"] = SpriteKind.ButtonSecondary,
        ["ui/backdrop"] = SpriteKind.Backdrop,
        ["ui/toast"] = SpriteKind.Toast,
        ["ui/spinner"] = SpriteKind.Spinner,
        ["ui/gauge"] = SpriteKind.Gauge,
        ["ui/gauge_fill"] = SpriteKind.GaugeFill,
        ["ui/gauge_marker"] = SpriteKind.GaugeMarker,
        ["icon/jewel"] = SpriteKind.IconJewel,
        ["icon/coin"] = SpriteKind.IconCoin,
        ["icon/resource"] = SpriteKind.IconResource,
        ["icon/population"] = SpriteKind.IconPopulation,
    };

    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public static IReadOnlyCollection<string> KnownNames => Known.Keys;

    public SpriteKind Resolve(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return SpriteKind.Plain;
        }

        if (Known.TryGetValue(name, out var kind))
        {
            return kind;
        }

        if (reported.Add(name))
        {
            Log.Warning($"Sprite {name} has no drawing; it is drawn as a plain rounded rectangle");
        }

        return SpriteKind.Unknown;
    }

    public static bool IsIcon(SpriteKind kind) => kind is >= SpriteKind.IconJewel and <= SpriteKind.IconPopulation;
}
