/*
 * Builds the ad banner as its own canvas holding one strip, with the picture at the left, two text
 * lines beside it and a badge in the top right corner. The strip's size comes from the standard
 * banner size scaled to canvas units, and the picture is placed from that width. Build then hands
 * the strip, labels and picture to the HouseAdBannerStrip component, which is already on the root
 * by then.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Ads;
using Color = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Game.Layouts.Ads;

/// <summary>
/// UI/Ads/HouseAdBanner: a rounded strip (the standard banner size, at the bottom until placed) with the creative's
/// picture, its headline over its body on one line, and the ad badge in the corner.
/// </summary>
public static class HouseAdBannerLayout
{
    public const string Path = HouseAdBannerStrip.LayoutPath;

    public static SceneObject Build()
    {
        var root = LayoutKit.Stretch("HouseAdBanner", null);
        root.AddComponent(new Canvas { SortingOrder = Theme.BannerSortingOrder });
        var banner = root.AddComponent(new HouseAdBannerStrip());

        var size = new Vector2(AdSize.Banner.Width, AdSize.Banner.Height) * HouseAdBannerStrip.CanvasUnitsPerDp;
        // Anchored to the bottom centre. Half the height plus the gap lifts the strip's centre so
        // that its lower edge sits EdgeGap above the canvas edge.
        var strip = LayoutKit.Node("Strip", root, size, new Vector2(0f, (size.Y / 2f) + HouseAdBannerStrip.EdgeGap), new Vector2(0.5f, 0f));
        strip.AddComponent(new Image { Sprite = Sprites.Panel, Color = Theme.AdStrip, CornerRadius = 20f });

        var glow = LayoutKit.Node("Glow", strip, new Vector2(84f, 84f), new Vector2(-(size.X / 2f) + 56f, 0f));
        glow.AddComponent(new Image { Color = Theme.AdGlowInner, CornerRadius = 42f, RaycastTarget = false });
        // Its centre is 56 units in from the strip's left edge and its half width is 46, which
        // leaves a margin of 10 whatever the banner width.
        var picture = LayoutKit.Node("Picture", strip, new Vector2(92f, 92f), new Vector2(-(size.X / 2f) + 56f, 0f));
        var pictureImage = picture.AddComponent(new Image { Color = Color.White, RaycastTarget = false });

        var headline = LayoutKit.Label("Headline", strip, new Vector2(420f, 40f), new Vector2(-4f, 18f), 28f, Theme.TitleText);
        headline.Alignment = TextAlignment.MiddleLeft;
        headline.Bold = true;
        // Both lines start at x -214. The headline ends at y -2 and this one begins at -3, so a
        // taller box would make them overlap.
        var body = LayoutKit.Label("BodyText", strip, new Vector2(420f, 34f), new Vector2(-4f, -20f), 21f, Theme.BodyText);
        body.Alignment = TextAlignment.MiddleLeft;

        var badge = LayoutKit.Node("Badge", strip, new Vector2(60f, 30f), new Vector2(-40f, -24f), new Vector2(1f, 1f));
        badge.AddComponent(new Image { Color = Theme.AdBadge, CornerRadius = 15f, RaycastTarget = false });
        LayoutKit.Text("Label", badge, new Vector2(56f, 28f), Vector2.Zero, 18f, Theme.AdBadgeText, StringValues.Ads.BADGE, bold: true);

        banner.strip = strip.RectTransform;
        banner.headlineText = headline;
        banner.bodyText = body;
        banner.pictureImage = pictureImage;
        return root;
    }
}
