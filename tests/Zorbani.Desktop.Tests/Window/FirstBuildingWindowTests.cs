namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// A new player's first building by mouse in the real window, one run with three pictures: the construction tab's
/// build button, the held command center over the edit bar, and its construction in the first slot.
/// </summary>
public sealed class FirstBuildingWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    // Canvas boxes, y down: the command center's card action, the edit bar's two buttons, the footprint of the held
    // building in the middle of the view, below the top panels, and the first slot's time and gauge.
    private static readonly Box CardAction = new(484, 742, 196, 84);
    private static readonly Box Cancel = new(134, 1030, 216, 90);
    private static readonly Box Confirm = new(370, 1030, 216, 90);
    private static readonly Box Footprint = new(200, 420, 320, 250);
    private static readonly Box SlotTime = new(18, 514, 106, 28);
    private static readonly Box SlotGauge = new(16, 512, 110, 34);

    [WindowFact]
    public void TheCommandCenterIsBuiltFromTheConstructionTabAndGoesUpInTheFirstSlot()
    {
        // Start, the construction tab, the card's build button, confirm: the command center takes 12 s to build.
        // Each picture a second after its click (in game time); the last three seconds after the confirmation.
        var shots = Screenshots(
            ["main+2s", "main+3s", "main+7s"],
            "--window", "720x1280", "--click", StartClick, "--click", "80,1228@main+1s", "--click", "580,784@main+2.2s", "--click", "478,1078@main+4s");
        var (tab, held, building) = (shots[0], shots[1], shots[2]);

        Assert.True(Pixels.Count(tab, CardAction, IsBuildGreen) > 6000, "The command center's card offers no build button");

        Assert.True(Pixels.Count(held, Cancel, IsCancelRed) > 6000, "The edit bar's cancel button is missing");
        Assert.True(Pixels.Count(held, Confirm, IsBuildGreen) > 6000, "Confirm is not offered on the free planet");
        Assert.True(Pixels.Count(held, Footprint, IsFootprintGreen) > 1500, "The held building's free footprint is missing");

        // Three of its twelve seconds have passed: "00:00:09" and a quarter of the gauge.
        Assert.True(Glyphs.Pieces(building, SlotTime, Palette.IsLightInk).Count >= 6, "The slot's time is missing");
        var filled = Pixels.Bounds(building, SlotGauge, IsConstructOrange);
        Assert.NotNull(filled);
        Assert.InRange(filled.Value.Width, 8, 80);
        Assert.True(Pixels.Count(building, CardAction, IsDoneGreen) > 6000, "The card does not read done");
        Assert.True(Pixels.Count(building, CardAction, IsBuildGreen) < 500, "The card still offers a build button");
    }

    private static bool IsBuildGreen((byte R, byte G, byte B, byte A) p) => p.G > 165 && p.R < 130 && p.G > p.B + 40;

    private static bool IsDoneGreen((byte R, byte G, byte B, byte A) p) => p.G is > 105 and < 155 && p.R < 80 && p.G > p.B + 25;

    private static bool IsCancelRed((byte R, byte G, byte B, byte A) p) => p.R > 195 && p.R > p.G + 70 && p.R > p.B + 70;

    private static bool IsFootprintGreen((byte R, byte G, byte B, byte A) p) => p.G > 140 && p.G > p.R + 50 && p.G > p.B + 15;

    private static bool IsConstructOrange((byte R, byte G, byte B, byte A) p) => p.R > 200 && p.G is > 130 and < 210 && p.B < 150;
}
