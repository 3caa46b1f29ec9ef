using Zorbani.Engine.Raylib.Audio;
using Zorbani.Engine.Raylib.UI;
using Zorbani.Engine.Rendering;
using Zorbani.Game.Layouts;
using Zorbani.Game.World;

namespace Zorbani.Desktop.Art;

/// <summary>The game's content for the desktop backend: a drawing for every sprite name the layouts use, the planets' surfaces, the sounds and the music.</summary>
internal static class GameContent
{
    /// <summary>A new registry (the backend keeps the one it is given) with a drawing for every name in <see cref="Sprites"/>.</summary>
    public static SpriteRegistry SpriteDrawings() => new SpriteRegistry(SurfaceTexture.VersionOf(typeof(GameIcons)))
        .Add(Sprites.Panel, SpriteStyle.Panel)
        .Add(Sprites.Button, SpriteStyle.Button)
        .Add(Sprites.ButtonSecondary, SpriteStyle.ButtonSecondary)
        .Add(Sprites.Backdrop, SpriteStyle.Plain)
        .Add(Sprites.Toast, SpriteStyle.Toast)
        .Add(Sprites.Spinner, SpriteStyle.Spinner)
        .Add(Sprites.Gauge, SpriteStyle.Gauge)
        .Add(Sprites.GaugeFill, SpriteStyle.GaugeFill)
        .Add(Sprites.GaugeMarker, SpriteStyle.GaugeMarker)
        .AddIcon(Sprites.IconCoin, GameIcons.Coin)
        .AddIcon(Sprites.IconJewel, GameIcons.Jewel)
        .AddIcon(Sprites.IconResource, GameIcons.Resource)
        .AddIcon(Sprites.IconPopulation, GameIcons.Population);

    public static IReadOnlyList<SurfaceTexture> Surfaces => PlanetSurfaces.All;

    public static SoundRegistry Sounds() => GameSounds.Registry();
}
