/*
 * Builds the demo's scrolling building list: a framed panel, a viewport, and a taller content node
 * holding one row per name. BuildScreen calls BuildList with the screen root. Row positions and
 * content height both follow from the number of names and RowHeight, so adding a name lengthens
 * the list by itself.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Color = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Raylib.Demo;

internal static partial class DemoScene
{
    private static readonly string[] Buildings =
    [
        "광산", "발전소", "연구소", "아파트", "공장", "호텔", "쇼핑몰", "우주 정거장", "공항", "태양광 발전", "스튜디오", "창고",
    ];

    /// <summary>
    /// The step from row to row, gap included: a row is drawn 100 high and 12 are left free.
    /// </summary>
    private const float RowHeight = 112f;

    private static void BuildList(SceneObject root)
    {
        var frame = Kit.Node("List", root, new Vector2(660f, 560f), new Vector2(0f, -20f));
        frame.AddComponent(new Image { Sprite = "ui/panel", Color = Kit.PanelFill, CornerRadius = 28f });
        Kit.Label(frame, "<b>건설</b> 목록", new Vector2(600f, 50f), new Vector2(0f, 240f), 32f, Kit.TitleText);

        var viewport = Kit.Node("Viewport", frame, new Vector2(620f, 450f), new Vector2(0f, -40f));
        // Twelve names make the content 1344 high against a viewport of 450. The offset of 130
        // places its top above the viewport's, so the list is laid out already scrolled past the
        // first row.
        var content = Kit.Node("Content", viewport, new Vector2(620f, Buildings.Length * RowHeight), new Vector2(0f, 130f), new Vector2(0.5f, 1f));
        content.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        viewport.AddComponent(new ScrollView { Content = content.RectTransform, Horizontal = false });
        viewport.AddComponent(new Image { Color = Color.Clear });

        for (var i = 0; i < Buildings.Length; i++)
        {
            // Rows hang from the content's top by their centres: row 0 at -56, row 1 at -168, row
            // 11 at -1288.
            var row = Kit.Node("Row" + i, content, new Vector2(600f, RowHeight - 12f), new Vector2(0f, -(i + 0.5f) * RowHeight), new Vector2(0.5f, 1f));
            row.AddComponent(new Image { Sprite = "ui/panel", Color = new Color(0.17f, 0.22f, 0.36f), CornerRadius = 18f });
            var iconName = (i % 4) switch { 0 => "icon/resource", 1 => "icon/coin", 2 => "icon/jewel", _ => "icon/population" };
            Kit.Node("Icon", row, new Vector2(64f, 64f), new Vector2(-245f, 0f)).AddComponent(new Image { Sprite = iconName });
            Kit.Label(row, Buildings[i], new Vector2(300f, 40f), new Vector2(-40f, 16f), 30f, Kit.BodyText, TextAlignment.MiddleLeft).Bold = true;
            // Row 0 reads level 1 and +120, row 11 level 12 and +1,440; the separator follows the
            // current culture.
            Kit.Label(row, $"Lv.{i + 1}  생산량 <color=#FFD36E>+{(i + 1) * 120:N0}</color>/분", new Vector2(300f, 34f), new Vector2(-40f, -20f), 22f,
                new Color(0.7f, 0.76f, 0.9f), TextAlignment.MiddleLeft);
            Kit.Button(row, "Build", "건설", new Vector2(150f, 70f), new Vector2(210f, 0f), "ui/button", Kit.PrimaryButton, () => { });
        }
    }
}
