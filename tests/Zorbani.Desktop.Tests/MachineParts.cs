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

    // The game looks for its font the same way, so what is found here is what it draws with.
    public static readonly RequiredPart KoreanFont = new(
        "Korean font", () => FontLocator.Find(null, ShippedFont.Choice) is null ? FontLibrary.NoFontMessage + "; the window tests that count the pixels of Korean text need one" : null);
}
