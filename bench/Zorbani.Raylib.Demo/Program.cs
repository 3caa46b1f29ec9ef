using System.Globalization;
using Zorbani.Engine.Core;
using Zorbani.Engine.Raylib;
using Zorbani.Engine.Raylib.Capture;
using Zorbani.Engine.Raylib.Scripting;
using Zorbani.Engine.Raylib.Window;
using Zorbani.Raylib.Demo;

// A look at the desktop backend's UI drawing without the game: panels, buttons, Korean text, a clipped list.
// dotnet run --project bench/Zorbani.Raylib.Demo -- [--screenshot PATH --after SECONDS] [--window WxH] [--font FILE]
//   [--click X,Y@SECONDS] [--drag X1,Y1:X2,Y2@SECONDS] [--uncapped] (no frame cap; prints the frame rate at the end)
//   [--transparent PATH] (the UI alone on a transparent background, captured after one second)
string? screenshot = null;
double after = 2d;
int? width = null, height = null;
string? font = null;
var uncapped = false;
string? transparent = null;
var actions = new List<ScriptedAction>();
for (var i = 0; i < args.Length; i++)
{
    var value = i + 1 < args.Length ? args[i + 1] : null;
    switch (args[i])
    {
        case "--screenshot" when value is not null:
            screenshot = value;
            i++;
            break;
        case "--after" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds):
            after = seconds;
            i++;
            break;
        case "--window" when value?.Split('x') is [var w, var h] && int.TryParse(w, out var ww) && int.TryParse(h, out var hh):
            (width, height) = (ww, hh);
            i++;
            break;
        case "--font" when value is not null:
            font = value;
            i++;
            break;
        case "--click" when ScriptedAction.TryParseClick(value, out var click):
            actions.Add(click);
            i++;
            break;
        case "--drag" when ScriptedAction.TryParseDrag(value, out var drag):
            actions.Add(drag);
            i++;
            break;
        case "--transparent" when value is not null:
            transparent = value;
            i++;
            break;
        case "--uncapped":
            uncapped = true;
            break;
        default:
            Console.Error.WriteLine($"Unknown or incomplete option: {args[i]}");
            return 2;
    }
}

using var backend = new RaylibHost(new RaylibHostOptions
{
    Title = "Zorbani UI demo",
    WindowWidth = width,
    WindowHeight = height,
    FontPath = font,
    Sprites = DemoSprites.Registry(),
    Actions = actions,
    ScreenshotPath = screenshot,
    ScreenshotAfter = ScriptTime.At(after),
});
using var host = new GameHost(new HostOptions
{
    Screen = backend.Screen,
    InputSource = backend.Input,
    Audio = backend.Audio,
    TextMeasurer = backend.Fonts,
});
host.Device.TargetFrameRate = uncapped ? 10000 : 45;
host.Scenes.Register(DemoScene.Name, DemoScene.Build);
host.LoadScene(DemoScene.Name);
if (transparent is not null)
{
    backend.Drawn += CaptureOnce;
}

var code = backend.Run(host);
if (uncapped)
{
    Console.WriteLine($"{host.Time.FrameCount} frames in {backend.Elapsed:F2} s: {host.Time.FrameCount / backend.Elapsed:F1} frames per second");
}

return code;

void CaptureOnce(GameHost h)
{
    if (backend.Elapsed < 1d)
    {
        return;
    }

    backend.Drawn -= CaptureOnce;
    var area = backend.Screen.Area;
    var box = new Letterbox(0, 0, area.Width, area.Height);

    // Without the screen's background, so that what is left stands on transparency.
    var background = h.Roots.First(r => r.Name == "Screen").Transform.GetChild(0).SceneObject;
    background.SetActive(false);
    Console.WriteLine(PngCapture.SaveTransparent(transparent!, area.Width, area.Height, () => backend.Ui.Draw(h, box))
        ? $"Transparent capture written to {transparent}"
        : "Transparent capture failed");
    background.SetActive(true);
}
