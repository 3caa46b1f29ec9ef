/*
 * Checks that a localized label follows a language change while it still holds its fixed text, and
 * keeps a text that was written over it.
 */
using System.Numerics;
using Zorbani.Engine.Numerics;
using Zorbani.Game.Layouts;
using Zorbani.Game.Screens;
using Zorbani.Game.Tests.Support;

namespace Zorbani.Game.Tests.Screens;

public sealed class LocalizedLabelTests
{
    /// <summary>
    /// Null means that nothing is written. An empty string counts as a written text, so a label
    /// cleared by its screen stays empty.
    /// </summary>
    [Theory]
    [InlineData(null, "Notice")]
    [InlineData("Earth Pack 2", "Earth Pack 2")]
    [InlineData("", "")]
    public void ALabelShowsItsTextInTheNewLanguageUnlessItsScreenWroteAnother(string? written, string shown)
    {
        using var t = GameFixture.Create();
        var root = LayoutKit.Stretch("Root", null);
        var label = LayoutKit.Text("Title", root, new Vector2(200f, 40f), Vector2.Zero, 30f, Color.White, StringValues.Common.TITLE_NOTICE);
        if (written is not null)
        {
            label.Text = written;
        }

        GameLanguage.Set(Language.English);
        label.SceneObject.GetComponent<LocalizedLabel>()!.Refresh();

        Assert.Equal(shown, label.Text);
    }
}
