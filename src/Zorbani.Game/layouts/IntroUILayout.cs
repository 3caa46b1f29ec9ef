/*
 * Builds the intro screen's UI tree and wires it to one IntroUI component. Build makes the root
 * with its canvas and fade, then the logo, the wait notice, the start button and two bottom lines.
 * IntroUI receives the fade tween and both bottom nodes, and its OnClickStart is bound to the
 * button. The notice starts shown and the button hidden, at the same place, so one can replace the
 * other. Texts go through Show, which keeps them in step with the language.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.Numerics;
using Zorbani.Engine.UI;
using Zorbani.Game.Anim;
using Zorbani.Game.Screens;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Layouts;

/// <summary>
/// UI/IntroUI: the title over the intro scene's planet: the game's name and subtitle at the top, and at the bottom
/// the clock-wait notice that gives way to the breathing start button. The whole screen fades out on start.
/// The aircraft and the camera tween belong to the scene, which binds them.
/// </summary>
public static class IntroUILayout
{
    public const string Path = IntroUI.LayoutPath;

    public const string Name = "IntroUI";

    private const float TitleSize = 124f;
    private const float FadeSeconds = 0.6f;

    private static readonly Vector2 LogoAt = new(0f, 350f);
    /// <summary>
    /// Shared by the wait notice and the start button, so the swap between them happens on one
    /// spot.
    /// </summary>
    private static readonly Vector2 StartAt = new(0f, -430f);
    private static readonly Color TitleShadow = new(0.02f, 0.03f, 0.1f, 0.55f);
    private static readonly Color Rule = new(1f, 0.84f, 0.42f, 0.85f);
    private static readonly Color StartFill = new(1f, 0.6f, 0.18f);
    private static readonly Color Hint = new(0.78f, 0.84f, 0.96f, 0.9f);
    private static readonly Color Footer = new(0.7f, 0.76f, 0.9f, 0.55f);

    public static SceneObject Build()
    {
        var root = LayoutKit.Stretch(Name, null);
        root.AddComponent<Canvas>();
        root.AddComponent(new AlphaGroup());
        // Unlike the button's scale tween, this one does not set playOnStart; it is handed to
        // IntroUI instead.
        var fade = root.AddComponent(new STweenAlpha { duration = FadeSeconds, loopCount = 1, start = 1f, end = 0f });

        // Created before the child nodes because StartLayout binds its click handler, but added to
        // the root only after its fields are filled.
        var intro = new IntroUI { tweenAlpha = fade };
        Logo(root);
        intro.waitLayout = WaitLayout(root);
        intro.btnLayout = StartLayout(root, intro);

        // Anchored to the bottom edge, so y counts up from there; Keys sits 36 higher, at 84.
        var footer = LayoutKit.Node("Footer", root, new Vector2(600f, 40f), new Vector2(0f, 48f), new Vector2(0.5f, 0f));
        // Show looks up the label's scene object, so it has to follow AddComponent.
        footer.AddComponent(new TextLabel { FontSize = 20f, Color = Footer }).Show(StringValues.Intro.FOOTER);
        var keys = LayoutKit.Node("Keys", root, new Vector2(660f, 36f), new Vector2(0f, 84f), new Vector2(0.5f, 0f));
        keys.AddComponent(new TextLabel { FontSize = 20f, Color = Footer, RichText = false }).Show(StringValues.Keys.LEGEND);

        root.AddComponent(intro);
        return root;
    }

    private static void Logo(SceneObject root)
    {
        var logo = LayoutKit.Node("Logo", root, new Vector2(660f, 300f), LogoAt);
        // Offset from the title by 4 to the right and 6 down, 34 against 40. It shows GAME_NAME
        // without rich text while Title shows TITLE, so the two texts must read alike for the
        // shadow to fit.
        var shadow = LayoutKit.Label("TitleShadow", logo, new Vector2(640f, 150f), new Vector2(4f, 34f), TitleSize, TitleShadow);
        shadow.Show(StringValues.Intro.GAME_NAME);
        shadow.Bold = true;
        shadow.RichText = false;
        var title = LayoutKit.Label("Title", logo, new Vector2(640f, 150f), new Vector2(0f, 40f), TitleSize, Theme.TitleText);
        title.Show(StringValues.Intro.TITLE);
        title.Bold = true;

        var rule = LayoutKit.Node("Rule", logo, new Vector2(240f, 4f), new Vector2(0f, -48f));
        rule.AddComponent(new Image { Color = Rule, CornerRadius = 2f, RaycastTarget = false });
        var subtitle = LayoutKit.Label("Subtitle", logo, new Vector2(640f, 56f), new Vector2(0f, -92f), 34f, Theme.BodyText);
        subtitle.Show(StringValues.Intro.SUBTITLE);
    }

    /// <summary>
    /// Returned active, unlike StartLayout's node, so the notice is what shows first.
    /// </summary>
    private static SceneObject WaitLayout(SceneObject root)
    {
        var wait = LayoutKit.Node("WaitLayout", root, new Vector2(420f, 60f), StartAt);
        LayoutKit.Spinner(wait, new Vector2(40f, 40f), new Vector2(-116f, 0f));
        var label = LayoutKit.Label("Label", wait, new Vector2(250f, 50f), new Vector2(30f, 0f), 26f, Hint);
        label.Show(StringValues.Intro.WAIT_SERVER_TIME);
        return wait;
    }

    private static SceneObject StartLayout(SceneObject root, IntroUI intro)
    {
        var layout = LayoutKit.Node("BtnLayout", root, new Vector2(400f, 130f), StartAt);
        // The breathing scales this outer node, leaving the button node inside to its own press
        // reaction. A loopCount of 0 repeats without end, as in LayoutKit.Spinner, and Yoyo swings
        // between 1 and 1.05.
        layout.AddComponent(new STweenScale
        {
            start = Vector3.One,
            end = new Vector3(1.05f, 1.05f, 1f),
            duration = 0.9f,
            loopType = SimpleTweener.TweenLoopType.Yoyo,
            loopCount = 0,
            easingType = SimpleTweenerEx.EasingType.QuadEasingInOut,
            playOnStart = true,
        });

        var button = LayoutKit.Node("StartButton", layout, new Vector2(380f, 112f));
        var face = button.AddComponent(new Image { Sprite = Sprites.Button, Color = StartFill, CornerRadius = 34f });
        var click = button.AddComponent(new UEButton { ReactionType = UEReactionType.Jelly, TargetGraphic = face });
        click.OnClick.AddListener(intro.OnClickStart);
        var label = LayoutKit.Label("Label", button, new Vector2(340f, 90f), Vector2.Zero, 46f, Theme.ButtonText);
        label.Show(StringValues.Intro.BTN_START);
        label.Bold = true;

        // Hidden until it is activated through the reference IntroUI keeps in btnLayout.
        layout.SetActive(false);
        return layout;
    }
}
