namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// The player's city in view, in the real window: a save whose buildings stand on the far side opens facing them; a
/// building just confirmed turns into view between the top panels and the tab panel; the next building starts on
/// free ground; and a sideways drag slides the ground under the held building.
/// </summary>
public sealed class CityInViewWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    /// <summary>The dozen buildings of <see cref="MainSceneWindowTests.DozenBuildings"/> turned half round: all on the far side.</summary>
    public const string FarSideBuildings = "far-side-buildings.json";

    // The planet below the guide banner and right of the slot bar, clear of the HUD's own reds and orchids.
    private static readonly Box Open = new(130, 390, 590, 630);

    // Canvas boxes, y down: between the guide banner and the open tab panel, clear of the slot bar; the edit bar's
    // confirm; round the held building; and where to look for its footprint.
    private static readonly Box ClearBand = new(130, 392, 460, 205);
    private static readonly Box Confirm = new(370, 1030, 216, 90);
    private static readonly Box Held = new(190, 400, 340, 280);
    private static readonly Box Upper = new(0, 150, 720, 800);

    [WindowFact]
    public void ASaveWhoseCityLiesOnTheFarSideOpensWithTheCityInView()
    {
        var shots = Screenshots(["main", "main+3s"], "--window", "720x1280", "--import-save", PresentSave(FarSideBuildings), "--click", StartClick);
        var (first, settled) = (shots[0], shots[1]);

        // Its first frame shows the empty side; a short turn later the city faces the camera.
        var before = BuildingPixels(first);
        var after = BuildingPixels(settled);
        Assert.True(before < 100, $"The far side's buildings already show ({before} pixels)");
        Assert.True(after > 1500, $"The city is not in view ({after} pixels)");
    }

    [WindowFact]
    public void TheConfirmedBuildingTurnsIntoViewAndTheNextStartsOnFreeGroundThatASidewaysDragSlidesUnderIt()
    {
        // A new player's command center (12 s to build), confirmed with the construction tab behind the edit bar;
        // once it is done, the immigration camp from the residence page, then a sideways drag of 30 pixels.
        var shots = Screenshots(
            ["main+6s", "main+19s", "main+21s"],
            "--window", "720x1280", "--click", StartClick, "--click", "80,1228@main+1s", "--click", "580,784@main+2.2s",
            "--click", "478,1078@main+4s", "--click", "276,660@main+17s", "--click", "580,784@main+17.6s",
            "--drag", "300,820:330,820@main+19.5s");
        var (confirmed, held, dragged) = (shots[0], shots[1], shots[2]);

        // Under construction its crane shows, in the open band over the tab panel.
        var crane = Pixels.Count(confirmed, ClearBand, IsScaffoldYellow);
        Assert.True(crane > 400, $"The confirmed building is not in view between the panels ({crane} crane pixels)");

        Assert.True(Pixels.Count(held, Confirm, IsBuildGreen) > 6000, "Confirm is not offered: the second building starts on another");
        Assert.True(Pixels.Count(held, Held, IsFootprintGreen) > 3000, "The held building's free footprint is missing");

        // The ground level with the building, beside its footprint, and the ground in front of it move sideways, the
        // same way: the ground slides under the building rather than spinning round it (which would move the ground
        // beside it up or down, and only that in front sideways).
        var ring = Pixels.Bounds(held, Upper, IsFootprintGreen) ?? throw new InvalidOperationException("No footprint");
        var beside = Move(held, dragged, new Box(ring.Right + 10, ring.Y + (ring.Height / 4), Math.Min(180, 700 - ring.Right), ring.Height / 2));
        var front = Move(held, dragged, new Box(ring.X, ring.Bottom + 10, ring.Width, 100));
        var seen = $"footprint {ring}, beside moved by {beside}, in front by {front}";
        Assert.True(Math.Abs(beside.X) >= 40 && Math.Abs(front.X) >= 40, "The ground by the building hardly moved sideways: " + seen);
        Assert.True(Math.Sign(beside.X) == Math.Sign(front.X), "The ground beside and in front moved apart: " + seen);
        Assert.True(Math.Abs(beside.Y) < Math.Abs(beside.X), "The ground turned round the building: " + seen);
    }

    private static int BuildingPixels(PngImage picture) =>
        Pixels.Count(picture, Open, Palette.IsBusinessOrchid) + Pixels.Count(picture, Open, Palette.IsRoofRed);

    // The move (x right, y down) of what the box shows in `before` that lines it up best in `after`, every other pixel.
    private static (int X, int Y) Move(PngImage before, PngImage after, Box box)
    {
        var best = (X: 0, Y: 0, Difference: long.MaxValue);
        for (var dy = -120; dy <= 120; dy += 4)
        {
            for (var dx = -240; dx <= 240; dx += 4)
            {
                long sum = 0;
                var n = 0;
                for (var y = box.Y; y < box.Bottom; y += 2)
                {
                    for (var x = box.X; x < box.Right; x += 2)
                    {
                        var (xa, ya) = (x + dx, y + dy);
                        if (xa < 0 || ya < 0 || xa >= after.Width || ya >= after.Height)
                        {
                            continue;
                        }

                        var (p, q) = (before[x, y], after[xa, ya]);
                        sum += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B);
                        n++;
                    }
                }

                if (n > 0 && sum * 1000 / n < best.Difference)
                {
                    best = (dx, dy, sum * 1000 / n);
                }
            }
        }

        return (best.X, best.Y);
    }

    // The crane's yellow in the scene's light: olive, with almost no blue.
    private static bool IsScaffoldYellow((byte R, byte G, byte B, byte A) p) => p.B < 45 && p.R > 110 && p.G > 85 && p.R - p.G < 45;

    private static bool IsBuildGreen((byte R, byte G, byte B, byte A) p) => p.G > 165 && p.R < 130 && p.G > p.B + 40;

    private static bool IsFootprintGreen((byte R, byte G, byte B, byte A) p) => p.G > 140 && p.G > p.R + 50 && p.G > p.B + 15;
}
