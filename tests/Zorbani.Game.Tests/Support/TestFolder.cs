namespace Zorbani.Game.Tests.Support;

/// <summary>Removes a test's data folder; one still held open (a late save on another thread) is left for the system to clean.</summary>
internal static class TestFolder
{
    public static void Delete(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }
        }
        catch (IOException)
        {
        }
    }
}
