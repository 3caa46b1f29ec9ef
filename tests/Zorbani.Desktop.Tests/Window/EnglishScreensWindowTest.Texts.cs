/*
 * Holds the tables that the four screen tests pass to AssertReads, which compares the Korean and
 * the English picture of a screen text by text and fails with the list of faults. Each entry pairs
 * a label and a box with the colour test that picks out that text's ink. Both window sizes use the
 * same tables, so coordinates stay in canvas units whatever the window's width.
 */
namespace Zorbani.Desktop.Tests.Window;

// The fixed texts of the four screens, boxes of the 720 × 1280 canvas (y down) that hold the Korean text and leave
// room for a longer English one up to the next thing on the screen.
public abstract partial class EnglishScreensWindowTest
{
    /// <summary>
    /// The day's box ends at x = 140, but its English text is also measured against the gauge to
    /// its right in TheMainSceneReadsInEnglish; moving either means changing both places.
    /// </summary>
    private static readonly ScreenText[] MainTexts =
    [
        new("per-day switch", new(546, 22, 54, 54), Palette.IsLightInk),
        new("settings caption", new(614, 70, 92, 26), Palette.IsLightInk),
        new("shop caption", new(614, 168, 92, 26), Palette.IsLightInk),
        new("save caption", new(614, 266, 92, 26), Palette.IsLightInk),
        new("planet name", new(30, 112, 300, 42), Palette.IsTitleGold),
        new("ranking caption", new(372, 116, 110, 30), Palette.IsGreyInk),
        new("rank", new(486, 116, 60, 30), Palette.IsLightInk),
        new("day of the year", new(32, 162, 108, 30), Palette.IsLightInk, 6),
        new("year", new(300, 162, 86, 30), Palette.IsLightInk, 1),
        new("guide badge", new(34, 279, 64, 20), Palette.IsBadgeInk),
        new("guide mission", new(110, 274, 280, 30), Palette.IsTitleGold),
        new("guide mission's task", new(30, 314, 560, 28), Palette.IsLightInk),
        new("guide's go button", new(500, 352, 90, 30), Palette.IsGreyInk, 1),
        new("add-slot button", new(22, 612, 100, 34), Palette.IsLightInk),
        new("locked tab", new(574, 1240, 132, 28), Palette.IsMutedInk),
    ];

    /// <summary>
    /// Cards repeat every 136 units (738, 874, 1010), names and locks alike. The first kind has no
    /// lock entry because its card shows a build button, which the test checks by colour.
    /// </summary>
    private static readonly ScreenText[] ConstructionTexts =
    [
        new("first kind's name", new(160, 738, 270, 38), Palette.IsLightInk),
        new("second kind's name", new(160, 874, 270, 38), Palette.IsLightInk),
        new("third kind's name", new(160, 1010, 270, 38), Palette.IsLightInk),
        new("second kind's lock", new(526, 882, 154, 78), Palette.IsLightInk, 1),
        new("third kind's lock", new(526, 1018, 154, 78), Palette.IsLightInk, 1),
    ];

    /// <summary>
    /// The five rows step by 62 units from 408 to 656. The cuts depend on the imported save leaving
    /// hours of upgrade time.
    /// </summary>
    private static readonly ScreenText[] UpgradeTexts =
    [
        new("name and state", new(246, 206, 352, 48), Palette.IsTitleGold),
        new("level", new(256, 282, 380, 58), Palette.IsLightInk, 2),
        new("population row", new(130, 408, 380, 40), Palette.IsGreyInk),
        new("population cap row", new(130, 470, 380, 40), Palette.IsGreyInk),
        new("growth row", new(130, 532, 380, 40), Palette.IsGreyInk),
        new("coin row", new(130, 594, 380, 40), Palette.IsGreyInk),
        new("resource row", new(130, 656, 380, 40), Palette.IsGreyInk),
        new("ad cut", new(70, 858, 180, 34), Palette.IsLightInk, 2),
        new("ad button", new(70, 898, 180, 34), Palette.IsLightInk),
        new("10-jewel cut", new(270, 858, 180, 34), Palette.IsLightInk, 2),
        new("50-jewel cut", new(470, 858, 180, 34), Palette.IsLightInk, 1),
        new("150-jewel cut", new(270, 970, 180, 34), Palette.IsLightInk, 2),
    ];

    /// <summary>
    /// The two times sit side by side, 60 to 350 and 370 to 660, so a longer English text has only
    /// 20 units between them.
    /// </summary>
    private static readonly ScreenText[] RestTexts =
    [
        new("title", new(60, 266, 600, 46), Palette.IsTitleGold),
        new("time away", new(60, 364, 290, 72), Palette.IsLightInk, 1),
        new("time applied", new(370, 364, 290, 72), Palette.IsGoldInk, 1),
        new("ad button", new(184, 844, 352, 60), Palette.IsLightInk, 3),
        new("claim button", new(234, 938, 252, 70), Palette.IsLightInk),
    ];
}
