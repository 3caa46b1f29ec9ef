/*
 * Reads the title's texts in each language, in the order the player meets them: the waiting
 * screen, the network message box, then the start button once the time request succeeds.
 */
using Zorbani.Game.Layouts;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Screens;

public sealed class TitleTextTests
{
    private const string Root = IntroUILayout.Name + "/";

    [Theory]
    [InlineData(Language.Korean, "나만의 행성을 키워보세요", "서버 시간 확인 중...", "네트워크 연결을 확인해주세요.", "나가기", "시작하기", "1~5 탭 · M 소리 · 휠 확대 · 방향키 회전 · F11 전체 화면 · Esc 뒤로")]
    [InlineData(Language.English, "Grow a planet of your own", "Checking the server time...", "Please check your network connection.", "Quit", "Start", "1–5 Tabs · M Sound · Wheel Zoom · Arrows Turn · F11 Full Screen · Esc Back")]
    public void TheTitleReadsInTheChosenLanguage(Language language, string subtitle, string waiting, string noNetwork, string quit, string start, string keys)
    {
        using var world = new FlowWorld();
        world.Endpoint.Fail(int.MaxValue);
        var game = world.Open();
        // Going to the other language first makes the second switch a real change even if the
        // wanted one was already active, so labels already on screen have to be rewritten.
        game.SwitchLanguage(language == Language.Korean ? Language.English : Language.Korean);
        game.SwitchLanguage(language);

        Assert.Equal((subtitle, waiting, keys), (game.Driver.Text(Root + "Logo/Subtitle"), game.Driver.Text(Root + "WaitLayout/Label"), game.Driver.Text(Root + "Keys")));
        Assert.Equal("Zorbani", game.Driver.Text(Root + "Logo/TitleShadow"));
        game.Pump(() => game.Host.FindComponent<MessagePopup>() is not null, "the network message box");
        var box = game.Host.FindComponent<MessagePopup>()!;
        Assert.Equal((noNetwork, quit), (box.messageText!.Text, box.leftBtnText!.Text));

        // The start label comes last because the button shows only after a retry has succeeded.
        world.Endpoint.Fail(0);
        box.OnClickButton2();
        game.WaitForStartButton();
        Assert.Equal(start, game.Driver.Text(GameSteps.StartButtonPath + "/Label"));
    }
}
