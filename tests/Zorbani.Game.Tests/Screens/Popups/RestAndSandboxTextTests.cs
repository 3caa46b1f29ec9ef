/*
 * Checks that two popups word their labels in the chosen language and reword them while open. Each
 * test opens a popup in Korean, steps until it is shown, reads its texts through a local function,
 * then switches to English and back. The last Korean read must equal the first, so a text that
 * loses its numbers on a switch, or follows only one switch, fails.
 */
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Screens.Popups;

/// <summary>The rest popup and the sandbox store's sheet, in Korean (the design's words) and in English.</summary>
public sealed class RestAndSandboxTextTests
{
    private const string Pack = nameof(ProductID.zorbani_special_package_1_100);

    /// <summary>
    /// Only 300 of the seconds away are applied, so both rows read 5 minutes; 6,000,000 / 60 gives
    /// 100,000 minutes, which also needs the thousands separator.
    /// </summary>
    [Theory]
    [InlineData(600L, "휴식적용시간\n5분", "휴식한 시간\n10분", "Rest Applied\n5 min", "Time Away\n10 min")]
    [InlineData(6_000_000L, "휴식적용시간\n5분", "휴식한 시간\n100,000분", "Rest Applied\n5 min", "Time Away\n100,000 min")]
    public void TheRestMinutesAndButtonsFollowTheLanguage(long away, string applied, string rested, string appliedEn, string restedEn)
    {
        using var t = GameFixture.Popups();
        var pop = RestPop.ShowPopup(away);
        t.StepUntilShown(pop);
        // Reads the live texts on each call, so one function serves before and after a switch.
        string[] Shown() =>
        [
            pop.restText!.Text, pop.restedText!.Text, t.Driver.Text("RestPop/Body/Title"),
            t.Driver.Text("RestPop/Body/AdButton/Label"), t.Driver.Text("RestPop/Body/GetButton/Label"),
        ];
        string[] korean = [applied, rested, "휴식 보상", "광고 보고 +60분", "받기"];
        Assert.Equal(korean, Shown());

        t.SwitchLanguage(Language.English);
        Assert.Equal([appliedEn, restedEn, "Rest Reward", "Watch Ad +60 Min", "Claim"], Shown());

        t.SwitchLanguage(Language.Korean);
        Assert.Equal(korean, Shown());
    }

    /// <summary>
    /// An id with no name of its own, such as store.unknown, falls back to a general word for an
    /// item, while the price string is shown as given.
    /// </summary>
    [Theory]
    [InlineData(Pack, "스페셜 패키지 1\n₩1,200 (테스트 가격)", "Special Pack 1\n₩1,200 (test price)")]
    [InlineData("store.unknown", "상품\n₩1,200 (테스트 가격)", "Item\n₩1,200 (test price)")]
    public void TheTestPurchaseSheetSaysInEitherLanguageThatNothingIsCharged(string id, string korean, string english)
    {
        using var t = GameFixture.Popups();
        var sheet = SandboxPurchaseSheet.ShowPopup(new StoreProduct(id, "store." + id, "₩1,200", true), _ => { });
        t.StepUntilShown(sheet);
        string[] Shown() =>
        [
            sheet.titleText!.Text, sheet.messageText!.Text, sheet.productText!.Text, sheet.buyBtnText!.Text, sheet.cancelBtnText!.Text,
        ];
        string[] koreanTexts = ["테스트 구매", "테스트용 구매입니다.\n실제 요금은 청구되지 않습니다.", korean, "구매 (테스트)", "취소"];
        Assert.Equal(koreanTexts, Shown());

        t.SwitchLanguage(Language.English);
        Assert.Equal(["Test Purchase", "This is a test purchase.\nYou will not be charged.", english, "Buy (Test)", "Cancel"], Shown());

        t.SwitchLanguage(Language.Korean);
        Assert.Equal(koreanTexts, Shown());
    }
}
