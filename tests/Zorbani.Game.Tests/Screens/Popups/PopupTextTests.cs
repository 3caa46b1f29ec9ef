/*
 * Opens popups from the main screen of a running game and compares their labels, read by scene
 * path, with the wanted words. Two ways of changing language are covered: GameLanguage.Set before
 * a popup opens, where the texts are filled in the new language, and SwitchLanguage while it is
 * open, where texts already composed must be made again. Settle follows the clicks so that a popup
 * has finished opening or closing before it is read or the next step is taken.
 */
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Screens.Popups;

/// <summary>The popups a player opens from the HUD, read in Korean (the design's words) and in English.</summary>
public sealed class PopupTextTests
{
    private const string Slot = "MainUI/SlotBar/Body/Slot2/Add";
    private const string Ranking = "MainUI/Profile/RankingButton";

    /// <summary>
    /// Each row names the button to click, the label to read and its text in both languages.
    /// </summary>
    [Theory]
    [InlineData("MainUI/ShopButton", "ShopPop/Body/Header/Title", "상점", "Shop")]
    [InlineData("MainUI/ShopButton", "ShopPop/Body/Packages/Pack3/Name", "스페셜 패키지 3", "Special Pack 3")]
    [InlineData("MainUI/SaveButton", "SavePop/Body/Header/Title", "클라우드 저장", "Cloud Save")]
    [InlineData("MainUI/SaveButton", "SavePop/Body/Hint/Text", "진행 상황을 클라우드에 저장하고\n다른 기기에서 불러올 수 있습니다.", "Save your progress to the cloud\nand load it on another device.")]
    [InlineData("MainUI/SaveButton", "SavePop/Body/SaveButton/Label", "저장하기", "Save")]
    [InlineData("MainUI/SaveButton", "SavePop/Body/LoadButton/Label", "불러오기", "Load")]
    [InlineData(Slot, "AddWorkingSlotPop/Body/Header/Title", "지구 패키지 1", "Earth Pack 1")]
    [InlineData(Slot, "AddWorkingSlotPop/Body/Package/Caption", "건설 대열 1개 영구 추가", "+1 build slot, for good")]
    [InlineData(Slot, "AddWorkingSlotPop/Body/Or", "또는", "or")]
    [InlineData(Slot, "AddWorkingSlotPop/Body/AdButton/Label", "광고 보고 30분 사용", "Watch Ad for 30 Min")]
    [InlineData(Ranking, "LeaderboardPop/Body/Header/Title", "인구 랭킹", "Population Ranking")]
    [InlineData(Ranking, "LeaderboardPop/Body/Top/Empty", "아직 기록이 없습니다.", "No scores yet.")]
    public void APopupOpenedFromTheHudReadsInTheLanguageOfTheMoment(string button, string path, string korean, string english)
    {
        using var world = new FlowWorld();
        var game = world.OpenMain();
        // Both languages run in the same game, so the second round also shows that nothing is left
        // over from the first. The back key has to close the popup before the button under it can
        // be clicked again.
        foreach (var (language, text) in new[] { (Language.Korean, korean), (Language.English, english) })
        {
            GameLanguage.Set(language);
            game.Driver.Click(button);
            game.Settle();
            Assert.Equal(text, game.Driver.Text(path));
            game.Driver.PressBackKey();
            game.Settle();
        }
    }

    // The reminder counts whole days; English says "day" for one of them.
    [Theory]
    [InlineData(23, "", "")]
    [InlineData(25, "최근 저장 : <color=#FF0000>1일 전</color>", "Last saved: <color=#FF0000>1 day ago</color>")]
    [InlineData(240, "최근 저장 : <color=#FF0000>10일 전</color>", "Last saved: <color=#FF0000>10 days ago</color>")]
    public void TheSaveReminderIsComposedAgainWhenTheLanguageChanges(int hoursAgo, string korean, string english)
    {
        using var world = new FlowWorld();
        var game = world.OpenMain();
        // The age is set by moving the save time back from the world's own clock. 23 hours make no
        // whole day and give an empty text, 25 hours make 1 day and 240 make 10.
        game.User.lastCloudSavedTime = world.Clock.UnixMilliseconds - (hoursAgo * 3_600_000L);
        var pop = game.Show(SavePop.ShowPopup);
        Assert.Equal(korean, pop.saveGuideText!.Text);

        // The popup stays open across the switch, so its composed reminder and its fixed button
        // label must both change in place.
        game.SwitchLanguage(Language.English);
        Assert.Equal(english, pop.saveGuideText.Text);
        Assert.Equal("Save", game.Driver.Text("SavePop/Body/SaveButton/Label"));

        game.SwitchLanguage(Language.Korean);
        Assert.Equal(korean, pop.saveGuideText.Text);
        Assert.Equal("저장하기", game.Driver.Text("SavePop/Body/SaveButton/Label"));
    }

    [Fact]
    public void TheCloudLoadQuestionAsksInEnglish()
    {
        using var world = new FlowWorld();
        var game = world.OpenMain();
        GameLanguage.Set(Language.English);
        game.Show(SavePop.ShowPopup);
        // Saving comes first because the question is about a stored game; without one there would
        // be nothing to load.
        game.Driver.Click("SavePop/Body/SaveButton");
        Assert.Equal("Game saved.", GameSteps.Toast);
        game.Settle();

        game.Driver.Click("SavePop/Body/LoadButton");
        game.Settle();

        var box = game.MessageBox()!;
        // The day comes from the running game, which was saved just above and so matches the
        // stored one.
        Assert.Equal($"There is a saved game that reached day {game.User.TotalDays}. Load it?\nLoading replaces your current game.", box.messageText!.Text);
        Assert.Equal(("Notice", "Cancel", "Load"), (box.titleText!.Text, box.leftBtnText!.Text, box.rightBtnText!.Text));
    }

    /// <summary>
    /// The store fails to initialize, so the purchase cannot go through, and the popup must report
    /// this in a box with a single button.
    /// </summary>
    [Theory]
    [InlineData(Language.Korean, "구매에 실패 했습니다.", "안내", "확인")]
    [InlineData(Language.English, "Purchase failed.", "Notice", "OK")]
    public void AFailedSlotPackageSaysSoInAMessageBox(Language language, string message, string title, string okay)
    {
        using var world = new FlowWorld();
        var store = new ScriptedStore { InitFailure = InitializationFailureReason.NoProductsAvailable };
        // The scripted store is handed over as a step of OpenMain, so it is in place by the time
        // the shop buttons are used.
        var game = world.OpenMain(() => PurchaseManager.Provider = store);
        GameLanguage.Set(language);
        game.Driver.Click(Slot);
        game.Settle();

        game.Driver.Click("AddWorkingSlotPop/Body/Package/BuyButton");
        game.Settle();

        var box = game.MessageBox()!;
        Assert.Equal((message, title, okay), (box.messageText!.Text, box.titleText!.Text, box.leftBtnText!.Text));
        Assert.False(box.rightBtnObj!.ActiveSelf);
    }

    /// <summary>
    /// The reward popup is opened by the purchase and not by the test, so the whole way from the
    /// buy button is covered.
    /// </summary>
    [Theory]
    [InlineData(Language.Korean, "보상 획득", "확인")]
    [InlineData(Language.English, "Reward Received", "OK")]
    public void CoinsBoughtInTheShopOpenTheRewardPopupInTheLanguage(Language language, string title, string okay)
    {
        using var world = new FlowWorld();
        var game = world.OpenMain();
        // Gives the user jewels to pay for the coins.
        game.Data.ChangeJewel(10, false);
        GameLanguage.Set(language);
        game.Show(ShopPop.ShowPopup);

        game.Driver.Click("ShopPop/Body/Coins/Coins1/BuyButton");
        game.Settle();

        Assert.Equal(title, game.Driver.Text("GetRewardPop/Body/Title"));
        Assert.Equal(okay, game.Driver.Text("GetRewardPop/Body/OkayButton/Label"));
    }

    /// <summary>
    /// With one reported score the player holds first place, so the top row and the player's own
    /// row must read the same. The ranks are composed texts and must be written again when the
    /// language changes with the board open.
    /// </summary>
    [Fact]
    public void BoardRanksReadAsTheLanguageWritesThem()
    {
        using var world = new FlowWorld();
        var game = world.OpenMain();
        GameSocialManager.Instance!.ReportScore(2750);
        game.Driver.Click(Ranking);
        game.Settle();
        var pop = game.Host.FindComponent<LeaderboardPop>()!;
        Assert.Equal(("1위", "1위"), (pop.rows[0].rankText!.Text, pop.myRow!.rankText!.Text));

        game.SwitchLanguage(Language.English);

        Assert.Equal(("#1", "#1"), (pop.rows[0].rankText!.Text, pop.myRow.rankText!.Text));
        // The text for an empty board has to stay hidden, as there is a record to show.
        Assert.False(pop.emptyText!.SceneObject.ActiveSelf);
    }
}
