/*
 * Builds the two overlays of the demo, a message popup and a toast, each as its own canvas root.
 * Their sorting orders, 100 and 110, put the popup above the screen at 0 and the toast above both.
 * The builders only return the trees; DemoScene.Build hands them to the host.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Color = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Raylib.Demo;

internal static partial class DemoScene
{
    private static SceneObject BuildPopup()
    {
        var root = Kit.CanvasRoot("MessagePopup", 100);
        var backdrop = Kit.Stretch("DarkBackground", root);
        backdrop.AddComponent(new Image { Color = Color.Black });
        // The group sits on the backdrop alone, so the black is dimmed to 55% while Body, its
        // sibling, keeps full opacity.
        backdrop.AddComponent(new AlphaGroup { Alpha = 0.55f });

        var body = Kit.Node("Body", root, new Vector2(600f, 440f));
        body.AddComponent(new Image { Sprite = "ui/panel", Color = Kit.PanelFill, CornerRadius = 28f });
        body.AddComponent(new AlphaGroup());
        var title = Kit.Label(body, "알림", new Vector2(540f, 60f), new Vector2(0f, 160f), 36f, Kit.TitleText);
        title.Bold = true;
        Kit.Label(body, "건설 대열이 부족합니다.\n<color=#FFD36E>보석 50개</color>로 대열을 하나 더 늘릴까요?", new Vector2(540f, 210f), new Vector2(0f, 25f), 28f, Kit.BodyText);

        // Both buttons share this handler, which hides the whole canvas, backdrop included,
        // without destroying it.
        void Close() => root.SetActive(false);
        Kit.Button(body, "LeftButton", "확인", new Vector2(240f, 84f), new Vector2(-130f, -150f), "ui/button", Kit.PrimaryButton, Close);
        Kit.Button(body, "RightButton", "취소", new Vector2(240f, 84f), new Vector2(130f, -150f), "ui/button_secondary", Kit.SecondaryButton, Close);
        return root;
    }

    private static SceneObject BuildToast()
    {
        var root = Kit.CanvasRoot("ToastPop", 110);
        // The toast lies on top of the popup, so touch blocking is turned off here and on its
        // image to let touches reach what is below.
        root.AddComponent(new AlphaGroup { BlocksTouches = false });
        var body = Kit.Node("Body", root, new Vector2(620f, 96f), new Vector2(0f, 150f), new Vector2(0.5f, 0f));
        body.AddComponent(new Image { Sprite = "ui/toast", Color = new Color(0.05f, 0.07f, 0.12f, 0.88f), CornerRadius = 48f, RaycastTarget = false });
        Kit.Label(body, "저장되었습니다. 오프라인 보상 <color=#7FE0FA>+3,200</color>", new Vector2(580f, 80f), Vector2.Zero, 28f, Kit.BodyText);
        return root;
    }
}
