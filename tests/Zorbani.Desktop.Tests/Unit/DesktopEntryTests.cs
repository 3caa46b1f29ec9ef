/*
 * Checks the Linux menu entry in two states: as it lies in the repository, and as install.sh
 * writes it. The first two tests read the shipped file directly; the third runs the script on a
 * copy in a temporary folder and compares the result with the shipped file. Both ways go through
 * Keys, which turns the lines into a dictionary, and AssertMenuTexts, which compares them with the
 * MenuTexts table.
 */
using System.Diagnostics;
using Zorbani.Desktop.Notifications;

namespace Zorbani.Desktop.Tests.Unit;

/// <summary>The application menu's entry as packaging/linux ships it and as install.sh puts it in place.</summary>
public sealed class DesktopEntryTests
{
    private static readonly string LinuxFolder = Path.Combine(Repository.Root, "packaging", "linux");

    // The texts the menu shows: English plain, Korean under [ko].
    private static readonly (string Key, string English, string Korean)[] MenuTexts =
    [
        ("Name", "Zorbani", "조르바니"),
        ("GenericName", "Idle planet-building game", "행성 키우기 게임"),
        ("Comment", "Build and grow your own planet", "나만의 행성을 키워보세요"),
    ];

    [Fact]
    public void TheEntryNamesTheThemedIconTheWindowsClassAndAKoreanName()
    {
        var lines = File.ReadAllLines(Path.Combine(LinuxFolder, "zorbani.desktop"));
        Assert.Equal("[Desktop Entry]", lines[0]);
        var keys = Keys(lines);

        Assert.Equal("Application", keys["Type"]);
        // Notifications name the same icon and this entry (the file's name) in their hints.
        Assert.Equal(NotificationBus.IconName, keys["Icon"]);
        // The hint must equal the entry's file name without ".desktop", so renaming the file means
        // changing this constant too.
        Assert.Equal("zorbani", NotificationBus.DesktopEntry);

        // GLFW names the window's class after its title.
        Assert.Equal("Zorbani", keys["StartupWMClass"]);
        Assert.Equal("조르바니", keys["Name[ko]"]);
        Assert.Equal("Zorbani.Desktop", keys["Exec"]);
        Assert.Equal("false", keys["Terminal"]);
    }

    [Fact]
    public void TheMenuTextsAreEnglishWithKoreanUnderKoAndNoOtherLanguage()
    {
        var keys = Keys(File.ReadAllLines(Path.Combine(LinuxFolder, "zorbani.desktop")));

        AssertMenuTexts(keys);
        // A language is marked by a bracketed suffix on the key, so any bracketed key that does
        // not end in "[ko]" is another language or variant.
        Assert.All(keys.Keys.Where(k => k.Contains('[', StringComparison.Ordinal)), k => Assert.EndsWith("[ko]", k, StringComparison.Ordinal));
    }

    // install.sh rewrites the entry's program to the unpacked folder; every text stays as shipped.
    [ShellFact]
    public void InstallWritesTheEntryWithItsTextsInBothLanguages()
    {
        using var folder = new TempFolder("zorbani-install-tests");
        // The space in the folder name is deliberate: it shows that the script quotes the
        // program's path in Exec.
        var unpacked = Directory.CreateDirectory(Path.Combine(folder.Path, "Zorbani Game")).FullName;
        File.Copy(Path.Combine(LinuxFolder, "install.sh"), Path.Combine(unpacked, "install.sh"));
        File.Copy(Path.Combine(LinuxFolder, "zorbani.desktop"), Path.Combine(unpacked, "zorbani.desktop"));
        Directory.CreateDirectory(Path.Combine(unpacked, "icons", "16x16"));
        // Just the first four bytes of a PNG file, enough to give the script an icon to copy.
        File.WriteAllBytes(Path.Combine(unpacked, "icons", "16x16", "zorbani.png"), [0x89, 0x50, 0x4E, 0x47]);
        var share = Path.Combine(folder.Path, "share");

        var info = new ProcessStartInfo("sh") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(unpacked, "install.sh"));
        // Both variables point into the temporary folder, so the script does not install into the
        // real home of whoever runs the tests.
        info.Environment["XDG_DATA_HOME"] = share;
        info.Environment["HOME"] = folder.Path;
        using var process = Process.Start(info)!;
        // Stderr is read in the background while stdout is drained. Reading them one after the
        // other could hang once the script filled the pipe nobody was reading.
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, errors.Result);

        var written = File.ReadAllLines(Path.Combine(share, "applications", "zorbani.desktop"));
        var keys = Keys(written);
        AssertMenuTexts(keys);
        Assert.Equal($"\"{unpacked}/Zorbani.Desktop\"", keys["Exec"]);
        // Every line but Exec must match the shipped file in text and order.
        Assert.Equal(
            File.ReadAllLines(Path.Combine(LinuxFolder, "zorbani.desktop")).Where(l => !l.StartsWith("Exec=", StringComparison.Ordinal)),
            written.Where(l => !l.StartsWith("Exec=", StringComparison.Ordinal)));
    }

    private static void AssertMenuTexts(Dictionary<string, string> keys)
    {
        foreach (var (key, english, korean) in MenuTexts)
        {
            Assert.Equal((english, korean), (keys[key], keys[key + "[ko]"]));
        }
    }

    /// <summary>
    /// Skips the group header and splits at the first '=', so a value may contain more of them. A
    /// key that occurs twice makes ToDictionary throw and fails the test.
    /// </summary>
    private static Dictionary<string, string> Keys(IEnumerable<string> lines) =>
        lines.Skip(1).Where(l => l.Contains('=', StringComparison.Ordinal))
            .ToDictionary(l => l[..l.IndexOf('=', StringComparison.Ordinal)], l => l[(l.IndexOf('=', StringComparison.Ordinal) + 1)..], StringComparer.Ordinal);
}
