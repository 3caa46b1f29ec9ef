using System.Numerics;
using Zorbani.Game.Layouts;
using Zorbani.Game.Screens;

namespace Zorbani.Game.Tests.Layouts.Fit;

/// <summary>The check itself: it lays text out as the drawing does, so it fails what overflows and passes what the shrink or the wrap saves.</summary>
public sealed class LabelFitTests
{
    [Theory]
    [InlineData("확인", 200f, 40f, 0f, true)]
    [InlineData("건설 대열이 부족합니다.", 120f, 40f, 0f, false)] // wraps to more lines than the box holds
    [InlineData("건설 대열이 부족합니다.", 120f, 120f, 0f, true)] // the same wrap in a taller box
    [InlineData("건설 대열이 부족합니다.", 200f, 40f, 14f, true)] // shrunk on one line
    [InlineData("건설 대열이 부족합니다.", 120f, 40f, 24f, false)] // the smallest size is still too wide
    [InlineData("<size=40>Lv. 3</size>", 200f, 30f, 0f, false)] // a larger run makes the line taller than the box
    [InlineData("<color=#FF0000>No free build slot.</color>", 300f, 40f, 0f, true)] // tags take no room
    [InlineData("OK\nCancel", 200f, 40f, 0f, false)] // two lines in a box of one
    public void ATextFitsWhenItsLaidOutLinesStayInsideTheBox(string text, float width, float height, float minFontSize, bool fits)
    {
        var label = LayoutKit.Label("Label", LayoutKit.Stretch("Root", null), new Vector2(width, height), Vector2.Zero, 28f, Theme.ButtonText);
        label.MinFontSize = minFontSize;

        var misfit = LabelFit.Check(label, text, "Test", Language.Korean);

        Assert.True((misfit is null) == fits, misfit?.ToString() ?? "fits");
    }

    // A label may shrink to 60 % of its size, never below the smallest size that reads, and a small label never grows.
    [Theory]
    [InlineData(40f, 24f)]
    [InlineData(28f, 16.8f)]
    [InlineData(22f, TextFit.Smallest)]
    [InlineData(14f, 14f)]
    public void ALabelShrinksToFitDownToItsLimit(float fontSize, float smallest)
    {
        var label = LayoutKit.Label("Label", LayoutKit.Stretch("Root", null), new Vector2(60f, 40f), Vector2.Zero, fontSize, Theme.ButtonText).ShrinkToFit();

        Assert.Equal(smallest, label.MinFontSize, 3);
        Assert.NotNull(LabelFit.Check(label, "Not enough resources.", "Test", Language.English));
    }

    [Fact]
    public void AMisfitTellsWhereAndTheSizesInWindowPixels()
    {
        var label = LayoutKit.Label("Caption", LayoutKit.Stretch("Root", null), new Vector2(40f, 40f), Vector2.Zero, 28f, Theme.ButtonText);

        var misfit = LabelFit.Check(label, "Upgrade", "UI/Popup/Test", Language.English)!;

        Assert.Equal(("UI/Popup/Test", "Root/Caption", "Upgrade"), (misfit.Layout, misfit.Label, misfit.Text));
        Assert.Equal((21f, 30f, 30f), (misfit.FontPixels, misfit.BoxWidth, misfit.BoxHeight));
        // The word is broken between its letters onto more lines than the box holds.
        Assert.True(misfit.NeedWidth <= misfit.BoxWidth && misfit.NeedHeight > 2 * misfit.BoxHeight, misfit.ToString());
        Assert.Contains("[en] \"Upgrade\" needs", misfit.ToString(), StringComparison.Ordinal);
    }
}
