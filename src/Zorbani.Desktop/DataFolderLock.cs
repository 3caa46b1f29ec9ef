namespace Zorbani.Desktop;

/// <summary>
/// One game per data folder: a lock file held open, unshared, for the life of the process. The operating system
/// lets go of it when the process ends however it ends, so a crash never leaves the folder locked.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "zorbani.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The folder's lock, or null when another process holds it (<paramref name="problem"/> then says so).</summary>
    public static DataFolderLock? TryTake(string dataFolder, out string problem)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

            // The holder's process id, for whoever looks at the folder; nothing reads it back.
            stream.SetLength(0);
            var id = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
            stream.Write(id);
            stream.Flush();
            problem = "";
            return new DataFolderLock(stream);
        }
        catch (IOException)
        {
            problem = $"Zorbani is already running on the data folder {dataFolder}; use that window, or give this one another --data-dir.";
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            problem = $"the data folder cannot be used: {e.Message}";
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
