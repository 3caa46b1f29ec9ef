namespace Zorbani.Testing.Parts;

/// <summary>
/// Something a group of tests needs from the machine beyond the .NET SDK: a program, a database, a font. Missing, the
/// tests are skipped with the reason; with <see cref="RequireAllVariable"/> set to 1 (as CI does) they run and fail
/// with it instead, so a missing part never passes unnoticed there.
/// </summary>
public sealed class RequiredPart(string name, Func<string?> whyMissing)
{
    public const string RequireAllVariable = "ZORBANI_REQUIRE_ALL";

    private readonly Lazy<string?> missing = new(whyMissing, LazyThreadSafetyMode.ExecutionAndPublication);

    public string Name => name;

    /// <summary>Why the part cannot be had here, or null when it can.</summary>
    public string? Missing => missing.Value;

    /// <summary>True when every part must be present (CI): tests then fail instead of being skipped.</summary>
    public static bool RequireAll => Environment.GetEnvironmentVariable(RequireAllVariable) == "1";

    /// <summary>The skip reason of the tests that need the part: null when present or required.</summary>
    public string? SkipReason => RequireAll || Missing is null ? null : Missing;

    /// <summary>Throws, saying why, when the part is missing; the tests that need it call it before they use it.</summary>
    public void Require()
    {
        if (Missing is { } why)
        {
            throw new InvalidOperationException(name + " is missing" + (RequireAll ? $" ({RequireAllVariable}=1)" : "") + ": " + why);
        }
    }

    /// <summary>A program found by name on PATH: missing, with <paramref name="whyMissing"/>, when no executable file of that name is there.</summary>
    public static RequiredPart Program(string program, string whyMissing) =>
        new(program, () => FindProgram(program) is null ? whyMissing : null);

    /// <summary>The first executable file named <paramref name="program"/> in a folder of PATH, or null.</summary>
    public static string? FindProgram(string program) => FindProgram(program, Environment.GetEnvironmentVariable("PATH"));

    public static string? FindProgram(string program, string? path)
    {
        foreach (var folder in (path ?? "").Split(System.IO.Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = System.IO.Path.Combine(folder, program);
            if (IsExecutableFile(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private static bool IsExecutableFile(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        if (OperatingSystem.IsWindows())
        {
            return true;
        }

        // A device or a file without an execute bit (a program masked for a test run) is no program.
        var info = new FileInfo(path);
        const UnixFileMode anyExecute = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        return info.Attributes.HasFlag(FileAttributes.Device) is false && (File.GetUnixFileMode(path) & anyExecute) != 0;
    }
}
