using Zorbani.Engine.Raylib.Text;
using Zorbani.Testing.Parts;

namespace Zorbani.Desktop.Tests;

/// <summary>What these tests need from the machine beyond the .NET SDK; .ci/run installs all of it.</summary>
public static class MachineParts
{
    public static readonly RequiredPart Xvfb = RequiredPart.Program(
        "Xvfb", "Xvfb is not installed (apt-get install xvfb xauth libgl1-mesa-dri fonts-nanum); the window tests need a virtual screen");

    public static readonly RequiredPart DbusDaemon = RequiredPart.Program(
        "dbus-daemon", "dbus-daemon is not installed (apt-get install dbus-daemon); the notification test starts a session bus of its own");

    public static readonly RequiredPart Xdotool = RequiredPart.Program(
        "xdotool", "xdotool is not installed (apt-get install xdotool); the tests of real X input, desktop keys and window raising drive the window through it");

    public static readonly RequiredPart Openbox = RequiredPart.Program(
        "openbox", "openbox is not installed (apt-get install openbox); the window-raising test needs a window manager to stack windows");

    public static readonly RequiredPart Xmessage = RequiredPart.Program(
        "xmessage", "xmessage is not installed (apt-get install x11-utils); the window-raising test covers the game with one");

    public static readonly RequiredPart Shell = RequiredPart.Program(
        "sh", "sh is not installed; the menu entry's test runs packaging/linux/install.sh");

    // The game looks for its font the same way, so what is found here is what it draws with.
    public static readonly RequiredPart KoreanFont = new(
        "Korean font", () => FontLocator.Find(null, ShippedFont.Choice) is null ? FontLibrary.NoFontMessage + "; the window tests that count the pixels of Korean text need one" : null);
}
