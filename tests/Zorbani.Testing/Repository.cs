namespace Zorbani.Testing;

/// <summary>Files of the repository the tests run from: fixtures shared between test projects.</summary>
public static class Repository
{
    /// <summary>The folder holding Zorbani.slnx.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>A save of the window tests' fixtures (tests/Zorbani.Desktop.Tests/Window/fixtures), as text.</summary>
    public static string FixtureSave(string name) =>
        File.ReadAllText(Path.Combine(Root, "tests", "Zorbani.Desktop.Tests", "Window", "fixtures", name));

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zorbani.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("Zorbani.slnx was not found above " + AppContext.BaseDirectory);
    }
}
