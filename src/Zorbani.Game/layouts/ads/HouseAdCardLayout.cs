/*
 * Builds the full-screen ad card: a canvas above the popups, an opaque body, and on it the
 * picture, texts, progress bar, countdown ring and two ways to close. The HouseAdCard component is
 * created early because both close buttons call its OnClickCloseAd, and it joins the root only
 * after its fields are filled. Small helpers make the badge, ring, buttons and discs. Nothing is
 * hidden here, so choosing what shows during the countdown is left to the component.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Ads;
using Zorbani.Game.UIKit;
using Color = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Game.Layouts.Ads;

/// <summary>
/// UI/Ads/HouseAdCard: an opaque screen with the ad badge and the countdown ring with the close mark at the top, the
/// creative's picture on a glow, its headline and body, the countdown bar with its status line and warning, and the
/// close button that comes when the countdown has run out.
/// </summary>
public static class HouseAdCardLayout
{
    public const string Path = HouseAdCard.LayoutPath;

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    public static SceneObject Build()
    {
        var root = LayoutKit.Stretch("HouseAdCard", null);
        // The order works out at 100 + 100 = 200, above the popups at 100 and the banner at 90.
        root.AddComponent(new Canvas { SortingOrder = Theme.AdSortingOrder });
        var card = new HouseAdCard();

        // Opaque and a touch target: nothing under the ad can be reached.
        var body = LayoutKit.Stretch("Body", root);
        body.AddComponent(new Image { Color = Theme.AdScreen });
        body.AddComponent(new AlphaGroup());

        // Added from back to front: the wide faint disc, the smaller stronger one, then the
        // picture, with one shared centre at y 230. Moving one means moving the three together.
        Disc(body, "GlowOuter", 640f, new Vector2(0f, 230f), Theme.AdGlowOuter);
        Disc(body, "GlowInner", 470f, new Vector2(0f, 230f), Theme.AdGlowInner);
        var picture = LayoutKit.Node("Picture", body, new Vector2(400f, 400f), new Vector2(0f, 230f));
        var pictureImage = picture.AddComponent(new Image { Color = Color.White, RaycastTarget = false });

        var headline = LayoutKit.Label("Headline", body, new Vector2(660f, 70f), new Vector2(0f, -70f), 46f, Theme.TitleText);
        headline.Bold = true;
        var text = LayoutKit.Label("BodyText", body, new Vector2(620f, 110f), new Vector2(0f, -170f), 31f, Theme.BodyText);

        var track = LayoutKit.Node("Progress", body, new Vector2(560f, 18f), new Vector2(0f, -300f));
        track.AddComponent(new Image { Sprite = Sprites.Gauge, Color = Theme.GaugeTrack, RaycastTarget = false });
        // Stretched over the track, so the fill amount is a share of its 560 units: 0.5 would
        // cover 280. It starts at 0, an empty bar.
        var progress = LayoutKit.Stretch("Fill", track).AddComponent(new Image
        {
            Sprite = Sprites.GaugeFill,
            Color = Theme.AdAccent,
            Filled = true,
            FillMethod = ImageFillMethod.Horizontal,
            FillAmount = 0f,
            RaycastTarget = false,
        });
        var status = LayoutKit.Label("Status", body, new Vector2(600f, 50f), new Vector2(0f, -350f), 32f, Theme.ButtonText);
        status.Bold = true;
        // The warning has its text bound here, unlike the headline, body and status labels, which
        // are created without one and handed to the card.
        var warning = LayoutKit.Text("Warning", body, new Vector2(600f, 40f), new Vector2(0f, -398f), 24f, Theme.AdHintText, StringValues.Ads.EARLY_CLOSE_WARNING);

        var closeButton = Button(body, "CloseButton", new Vector2(320f, 96f), new Vector2(0f, -500f), card.OnClickCloseAd,
            new Image { Sprite = Sprites.Button, Color = Theme.PrimaryButton, CornerRadius = 22f });
        LayoutKit.Text("Label", closeButton, new Vector2(280f, 80f), Vector2.Zero, 34f, Theme.ButtonText, StringValues.Ads.BTN_CLOSE, bold: true);

        AddBadge(body);
        var (countdown, seconds) = AddRing(body);
        // Runs the same handler as the large close button. The mark's left edge is 90 units from
        // the right side and the ring's right edge 106, so 16 units separate them.
        var closeMark = Button(body, "CloseMark", new Vector2(68f, 68f), new Vector2(-56f, -62f), card.OnClickCloseAd,
            new Image { Color = Theme.AdCloseMark, CornerRadius = 34f }, TopRight);
        LayoutKit.Text("Label", closeMark, new Vector2(60f, 60f), new Vector2(0f, 3f), 44f, Theme.ButtonText, StringValues.Ads.CLOSE_MARK);

        card.popBody = body.RectTransform;
        card.headlineText = headline;
        card.bodyText = text;
        card.pictureImage = pictureImage;
        card.countdownObj = countdown;
        card.countdownText = seconds;
        card.progressFill = progress;
        card.statusText = status;
        // The card takes the warning as a scene object, not as a label, like the countdown, close
        // mark and close button.
        card.warningObj = warning.SceneObject;
        card.closeMarkObj = closeMark;
        card.closeButtonObj = closeButton;
        root.AddComponent(card);
        return root;
    }

    private static void AddBadge(SceneObject body)
    {
        // Placed from the top left corner: its left edge is 76 - 46 = 30 units in, and its centre
        // shares the y of -62 used by the ring and the close mark.
        var badge = LayoutKit.Node("Badge", body, new Vector2(92f, 46f), new Vector2(76f, -62f), TopLeft);
        badge.AddComponent(new Image { Color = Theme.AdBadge, CornerRadius = 23f, RaycastTarget = false });
        LayoutKit.Text("Label", badge, new Vector2(84f, 40f), Vector2.Zero, 26f, Theme.AdBadgeText, StringValues.Ads.BADGE, bold: true);
    }

    // An accent rim around a dark disc with the whole seconds in it.
    private static (SceneObject Obj, TextLabel Seconds) AddRing(SceneObject body)
    {
        var obj = LayoutKit.Node("Countdown", body, new Vector2(68f, 68f), new Vector2(-140f, -62f), TopRight);
        // The rim is a full disc and the 58-unit hole covers its middle, leaving a visible ring
        // (68 - 58) / 2 = 5 units wide. The hole must be added after the rim.
        Disc(obj, "Rim", 68f, Vector2.Zero, Theme.AdAccent);
        Disc(obj, "Hole", 58f, Vector2.Zero, Theme.AdRingHole);
        var seconds = LayoutKit.Label("Seconds", obj, new Vector2(58f, 58f), Vector2.Zero, 26f, Theme.ButtonText);
        seconds.Bold = true;
        return (obj, seconds);
    }

    /// <summary>
    /// Puts the given face and a press reaction on one new object, so each call needs its own
    /// Image. Without an anchor, the offset is passed on with a null one, as for the close button.
    /// </summary>
    private static SceneObject Button(SceneObject parent, string name, Vector2 size, Vector2 at, Action onClick, Image face, Vector2? anchor = null)
    {
        var obj = LayoutKit.Node(name, parent, size, at, anchor);
        obj.AddComponent(face);
        var button = obj.AddComponent(new UEButton { ReactionType = UEReactionType.Jelly });
        button.OnClick.AddListener(onClick);
        return obj;
    }

    private static void Disc(SceneObject parent, string name, float size, Vector2 at, Color color)
    {
        // A corner radius of half the side turns the square into a circle. Touches pass through,
        // so a disc does not block what lies under it.
        var obj = LayoutKit.Node(name, parent, new Vector2(size, size), at);
        obj.AddComponent(new Image { Color = color, CornerRadius = size / 2f, RaycastTarget = false });
    }
}
