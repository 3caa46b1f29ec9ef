using Zorbani.Desktop.Notifications;

namespace Zorbani.Desktop.Tests.Unit;

/// <summary>The application menu's entry as packaging/linux ships it.</summary>
public sealed class DesktopEntryTests
{
    [Fact]
    public void TheEntryNamesTheThemedIconTheWindowsClassAndAKoreanName()
    {
        var lines = File.ReadAllLines(Path.Combine(Repository.Root, "packaging", "linux", "zorbani.desktop"));
        Assert.Equal("[Desktop Entry]", lines[0]);
        var keys = lines.Skip(1).Where(l => l.Contains('=', StringComparison.Ordinal))
            .ToDictionary(l => l[..l.IndexOf('=', StringComparison.Ordinal)], l => l[(l.IndexOf('=', StringComparison.Ordinal) + 1)..], StringComparer.Ordinal);

        Assert.Equal("Application", keys["Type"]);
        // Notifications name the same icon and this entry (the file's name) in their hints.
        Assert.Equal(NotificationBus.IconName, keys["Icon"]);
        Assert.Equal("zorbani", NotificationBus.DesktopEntry);

        // GLFW names the window's class after its title.
        Assert.Equal("Zorbani", keys["StartupWMClass"]);
        Assert.Equal("조르바니", keys["Name[ko]"]);
        Assert.Equal("Zorbani.Desktop", keys["Exec"]);
        Assert.Equal("false", keys["Terminal"]);
    }
}
