using System.Numerics;
using System.Text.Json.Nodes;

namespace Zorbani.Desktop.Tests.Window;

/// <summary>
/// The look of the world on pixels: every building kind's picture stands apart from its neighbours', and the
/// planet's night side is dark, with lights where buildings stand and the buildings moonlit as the ground.
/// </summary>
public sealed class WorldLookWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    /// <summary>Five buildings on the side of the planet the sun does not reach and three in daylight (none of them yellow).</summary>
    public const string NightBuildings = "night-buildings.json";

    private const int PictureSize = 256;
    private const int SheetColumns = 6;
    private const int SheetLabel = 30;

    [WindowFact]
    public void EveryBuildingPictureDiffersFromItsNeighboursInShapeAndColour()
    {
        // The building pictures the tabs show, laid side by side by the game itself, in the order of the kinds.
        var folder = Path.Combine(Path.GetTempPath(), "zorbani-sheet-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var sheetPath = Path.Combine(folder, "sheet.png");
            var sheetRequest = new Dictionary<string, string> { [GamePictures.ContactSheetVariable] = sheetPath };
            var run = Play(sheetRequest, "--data-dir", Path.Combine(folder, "data"),
                "--screenshot", Path.Combine(folder, "shot.png"), "--after", "title");
            Assert.True(run.ExitCode == 0 && File.Exists(sheetPath), "No contact sheet: " + run);
            var sheet = PngImage.Load(sheetPath);

            for (var i = 0; i + 1 < GamePictures.Buildings().Count; i++)
            {
                var (a, b) = (Cell(i), Cell(i + 1));
                Assert.True(Pixels.Share(sheet, a, IsModel) > 0.1, $"Picture {i} is nearly empty");
                var silhouettes = SilhouetteDifference(sheet, a, b);
                Assert.True(silhouettes > 0.04, $"Pictures {i} and {i + 1} have nearly the same silhouette ({silhouettes:P1} of pixels differ)");
                Assert.True(ColourDifference(sheet, a, b) > 20,
                    $"Pictures {i} and {i + 1} have nearly the same colours");
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [WindowFact]
    public void TheNightSideIsDarkerThanTheDayAndLitWhereBuildingsStand()
    {
        var (picture, _) = Screenshot("main+3s", "--window", "720x1280", "--import-save", PresentSave(NightBuildings), "--auto-start");

        var day = MeanBrightness(picture, new Box(110, 560, 90, 160));
        var night = MeanBrightness(picture, new Box(560, 680, 40, 60));
        Assert.True(day > night * 2, $"The day side ({day:F0}) is not much brighter than the night side ({night:F0})");
        Assert.True(night > 25, $"The night side ({night:F0}) is black, not moonlit");

        var (nightSpots, daySpots) = BuildingSpots();
        foreach (var spot in nightSpots)
        {
            Assert.True(Pixels.Count(picture, Around(spot, 40), IsLamplight) >= 50, $"No lights round the building at {spot} on the night side");
        }

        // By day only a door lamp or a beacon shines.
        foreach (var spot in daySpots)
        {
            Assert.True(Pixels.Count(picture, Around(spot, 40), IsLamplight) < 40, $"Street lights round the building at {spot} in daylight");
        }

        var empty = Project(Vector3.Normalize(new Vector3(0.45f, -0.75f, -0.48f)) * 2.5f);
        Assert.True(Pixels.Count(picture, Around(empty, 30), IsLamplight) < 4, "Lights on the night side where no building stands");
    }

    [WindowFact]
    public void BuildingsAndTheirWorkOnTheNightSideAreMoonlitAsTheGroundIs()
    {
        var (picture, _) = Screenshot("main+3s", "--window", "720x1280", "--import-save", NightWorkSave(), "--auto-start");

        foreach (var spot in BuildingSpots().Night)
        {
            // The moonlit ground reads about 50 here; a building shaded black would be most of its own box.
            var black = Pixels.Share(picture, Around(spot, 25), static p => p.R + p.G + p.B < 66);
            Assert.True(black < 0.1, $"The building at {spot} on the night side is black ({black:P0} of its pixels)");

            // The cranes beside them are as dark as they are, not yellow bars in full sun.
            var sunlit = Pixels.Count(picture, Around(spot, 60), IsSunlitScaffold);
            Assert.True(sunlit < 20, $"A sunlit yellow crane ({sunlit} pixels) beside the building at {spot} on the night side");
        }
    }

    // The night fixture with every building on the night side being upgraded, so each shows its crane.
    private string NightWorkSave()
    {
        var path = PresentSave(NightBuildings);
        var record = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var finish = record["lastSavedTime"]!.GetValue<long>() + 3_600_000;
        var sun = -Vector3.Normalize(new Vector3(0.9f, -0.3f, 0.3f));
        foreach (var building in record["buildingDatas"]!.AsArray())
        {
            if (Vector3.Dot(Position(building!), sun) < 0f)
            {
                building!["upgradingLv"] = building["curLv"]!.GetValue<int>() + 1;
                building["upgradeFinishTime"] = finish;
            }
        }

        File.WriteAllText(path, record.ToJsonString());
        return path;
    }

    // The crane's yellow where the sun shines on it: bright, with little blue (lamps and windows carry more).
    private static bool IsSunlitScaffold((byte R, byte G, byte B, byte A) p) => p.R > 180 && p.G > 150 && p.B < 90;

    // Warm lamp and window light: bright, red above blue.
    private static bool IsLamplight((byte R, byte G, byte B, byte A) p) => p.R > 170 && p.G > 110 && p.R > p.B + 70;

    // A cell's pixel belongs to the model when it is not the sheet's slate grey.
    private static bool IsModel((byte R, byte G, byte B, byte A) p) => Math.Abs(p.R - 66) + Math.Abs(p.G - 76) + Math.Abs(p.B - 98) > 30;

    private static Box Cell(int i) => new((i % SheetColumns) * PictureSize + 4, (i / SheetColumns) * (PictureSize + SheetLabel) + 4, PictureSize - 8, PictureSize - 8);

    private static double SilhouetteDifference(PngImage sheet, Box a, Box b)
    {
        var differ = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                differ += IsModel(sheet[a.X + x, a.Y + y]) != IsModel(sheet[b.X + x, b.Y + y]) ? 1 : 0;
            }
        }

        return differ / (double)(a.Width * a.Height);
    }

    // Mean colour difference where both pictures show their model (0…255 a channel).
    private static double ColourDifference(PngImage sheet, Box a, Box b)
    {
        double sum = 0;
        var n = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (sheet[a.X + x, a.Y + y], sheet[b.X + x, b.Y + y]);
                if (IsModel(p) && IsModel(q))
                {
                    sum += (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B)) / 3d;
                    n++;
                }
            }
        }

        return n == 0 ? 255 : sum / n;
    }

    private static double MeanBrightness(PngImage picture, Box box)
    {
        double sum = 0;
        for (var y = box.Y; y < box.Bottom; y++)
        {
            for (var x = box.X; x < box.Right; x++)
            {
                var p = picture[x, y];
                sum += (p.R + p.G + p.B) / 3d;
            }
        }

        return sum / (box.Width * box.Height);
    }

    // Where the fixture's buildings stand on screen, split by whether the sun is up over them.
    private static (List<Vector2> Night, List<Vector2> Day) BuildingSpots()
    {
        var record = JsonNode.Parse(File.ReadAllText(Fixture(NightBuildings)))!.AsObject();
        var sun = -Vector3.Normalize(new Vector3(0.9f, -0.3f, 0.3f));
        var (night, day) = (new List<Vector2>(), new List<Vector2>());
        foreach (var building in record["buildingDatas"]!.AsArray())
        {
            var p = Position(building!);
            (Vector3.Dot(Vector3.Normalize(p), sun) < 0f ? night : day).Add(Project(p * 1.04f));
        }

        return (night, day);
    }

    private static Vector3 Position(JsonNode building)
    {
        var at = building["localPosition"]!;
        return new Vector3(at["x"]!.GetValue<float>(), at["y"]!.GetValue<float>(), at["z"]!.GetValue<float>());
    }

    // The main camera: 10 units before the planet, 50° high, on the 720 × 1280 canvas (y down).
    private static Vector2 Project(Vector3 p)
    {
        var focal = 640f / MathF.Tan(25f * MathF.PI / 180f);
        return new Vector2(360f + (focal * p.X / (p.Z + 10f)), 640f - (focal * p.Y / (p.Z + 10f)));
    }

    private static Box Around(Vector2 spot, int half)
    {
        var (x0, y0) = (Math.Clamp((int)spot.X - half, 0, 719), Math.Clamp((int)spot.Y - half, 0, 1279));
        var (x1, y1) = (Math.Clamp((int)spot.X + half, 0, 720), Math.Clamp((int)spot.Y + half, 0, 1280));
        return new Box(x0, y0, x1 - x0, y1 - y0);
    }
}
