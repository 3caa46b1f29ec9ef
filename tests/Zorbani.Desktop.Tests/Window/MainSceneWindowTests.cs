namespace Zorbani.Desktop.Tests.Window;

/// <summary>From the start button into the main scene: the saved planet, and the planet under a drag.</summary>
public sealed class MainSceneWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    /// <summary>The twelve-building save: three buildings of each of the four categories on the side facing the camera.</summary>
    public const string DozenBuildings = "dozen-buildings.json";

    private static readonly Box PlanetBand = new(0, 400, 720, 480);

    // The HUD in front of the planet, which stays put while it turns: the top panels, the slot bar, the tab strip.
    private static readonly Box[] Hud = [new(0, 0, 720, 390), new(0, 0, 150, 880), new(0, 1150, 720, 130)];

    [WindowFact]
    public void ClickingStartReachesThePlanetCentredWithTheSavedBuildingsOnIt()
    {
        var (picture, run) = Screenshot("main+3s", "--window", "720x1280", "--import-save", PresentSave(DozenBuildings), "--click", StartClick);

        Assert.Contains("Imported the save record", run.Log, StringComparison.Ordinal);
        Assert.True(Pixels.Share(picture, new Box(170, 1014, 380, 112), Palette.IsStartOrange) < 0.02, "The start button is still there");

        // Measured in a band of 240 rows above and below the canvas's middle, clear of the HUD's top panels and tab
        // strip, whose lit faces would pull the centre up and add to the size. A disc of radius 300 to 420 cut to
        // that band covers as much as a whole disc of radius 284 to 348.
        var planet = Pixels.Centroid(picture, PlanetBand, Palette.IsLit);
        Assert.InRange(planet.X, 340, 380);
        Assert.InRange(planet.Y, 615, 665);
        Assert.InRange(Math.Sqrt(planet.Count / Math.PI), 284, 348);

        var disc = new Box(0, 260, 720, 760);
        Assert.InRange(Pixels.Count(picture, disc, Palette.IsBusinessOrchid), 400, 60_000);
        Assert.InRange(Pixels.Count(picture, disc, Palette.IsRoofRed), 150, 60_000);
    }

    [WindowFact]
    public void ADragToTheRightTurnsThePlanetsFaceToTheRight()
    {
        // One run: the planet before the drag and after it (its frames counted from the main scene's first); in the
        // frames between, its own spin turns it by a small fraction of a degree.
        var shots = Screenshots(["main+60", "main+100"], "--window", "720x1280", "--auto-start", "--drag", "330,640:390,640@main+65");
        var (still, dragged) = (shots[0], shots[1]);

        // A drag of 60 canvas pixels turns the planet by 30° (half a degree a pixel); the still picture shows the spin alone.
        Assert.True(Pixels.Difference(still, dragged, new Box(100, 320, 520, 640)) > 8, "The dragged planet looks the same as the still one");
        var (degrees, mismatch, stillMismatch) = PlanetView.Turn(still, dragged, maxDegrees: 60, covered: Hud);
        Assert.InRange(degrees, 20, 40);
        Assert.True(mismatch < stillMismatch - 0.03, $"Turned by {degrees}° the surfaces disagree at {mismatch:P0} of points, unturned at {stillMismatch:P0}");
    }
}
