using Zorbani.Engine.Logging;

namespace Zorbani.Engine.Raylib.UI;

/// <summary>Looks sprite names up in the registry the game gave; a name without a drawing is drawn plainly and reported once.</summary>
internal sealed class SpriteCatalog(SpriteRegistry sprites)
{
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);

    public SpriteLook Resolve(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return SpriteLook.Plain;
        }

        if (sprites.TryGet(name, out var look))
        {
            return look;
        }

        if (reported.Add(name))
        {
            Log.Warning($"Sprite {name} is not registered; it is drawn as a plain rounded rectangle");
        }

        return SpriteLook.Missing;
    }
}
