/*
 * Turns a color tag's value into a Color, from a name or from hex digits after '#'. Both routes
 * produce one uint, red in the top byte and alpha in the lowest, which TryParse unpacks at the
 * end. On false, TryReadTag refuses the tag and it is shown as text.
 */
using System.Globalization;
using Zorbani.Engine.Numerics;

namespace Zorbani.Engine.UI;

/// <summary>The colour values rich text accepts: the usual engines' names and #RRGGBB / #RRGGBBAA.</summary>
internal static class RichTextColors
{
    /// <summary>
    /// Entries need their alpha byte: 0xFF0000 alone would unpack as green with zero alpha. The
    /// comparer must support span lookups, since TryParse searches without making a string.
    /// </summary>
    private static readonly Dictionary<string, uint> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = 0x00FFFFFF,
        ["black"] = 0x000000FF,
        ["blue"] = 0x0000FFFF,
        ["brown"] = 0xA52A2AFF,
        ["cyan"] = 0x00FFFFFF,
        ["darkblue"] = 0x0000A0FF,
        ["fuchsia"] = 0xFF00FFFF,
        ["green"] = 0x008000FF,
        ["grey"] = 0x808080FF,
        ["gray"] = 0x808080FF,
        ["lightblue"] = 0xADD8E6FF,
        ["lime"] = 0x00FF00FF,
        ["magenta"] = 0xFF00FFFF,
        ["maroon"] = 0x800000FF,
        ["navy"] = 0x000080FF,
        ["olive"] = 0x808000FF,
        ["orange"] = 0xFFA500FF,
        ["purple"] = 0x800080FF,
        ["red"] = 0xFF0000FF,
        ["silver"] = 0xC0C0C0FF,
        ["teal"] = 0x008080FF,
        ["white"] = 0xFFFFFFFF,
        ["yellow"] = 0xFFFF00FF,
    };

    public static bool TryParse(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        uint rgba;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if ((hex.Length != 6 && hex.Length != 8) ||
                !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out rgba))
            {
                return false;
            }

            if (hex.Length == 6)
            {
                // Six digits carry no alpha, so an opaque one is appended: "#FF8000" becomes
                // 0xFF8000FF.
                rgba = (rgba << 8) | 0xFF;
            }
        }
        else if (!Named.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out rgba))
        {
            return false;
        }

        color = Color.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }
}
