using System.Buffers.Binary;
using System.Security.Cryptography;
using Zorbani.Engine.Logging;

namespace Zorbani.Engine.Raylib.Caching;

/// <summary>
/// Start-up work kept in a folder between runs, one file an entry, each keyed by a hash of what it was made from
/// (its inputs and a format version). An entry is trusted only when its header, key and checksum all match; a stale
/// or damaged one reads as a miss and is made anew and written over. Writes go to a temporary file renamed into
/// place, so a killed process leaves the old entry or the new one, never half of one. Without a folder every read
/// misses and writes are dropped. Safe to use from several threads for different entries.
/// </summary>
public sealed class ContentCache
{
    /// <summary>Raised with every entry's layout; bump it when that changes.</summary>
    public const int FileFormat = 1;

    private const int HeaderLength = 4 + 4 + 32 + 8 + 32;
    private static ReadOnlySpan<byte> Magic => "ZBC\n"u8;

    private readonly string? folder;

    public ContentCache(string? folder) => this.folder = folder;

    /// <summary>A cache that keeps nothing.</summary>
    public static ContentCache None { get; } = new(null);

    /// <summary>A key from the parts an entry is made from, in order.</summary>
    public static byte[] Key(params ReadOnlySpan<string> parts)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var part in parts)
        {
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(part));
            hash.AppendData([0]);
        }

        return hash.GetHashAndReset();
    }

    /// <summary>The entry's bytes when it was stored under the same key and is whole; otherwise null.</summary>
    public byte[]? TryRead(string name, ReadOnlySpan<byte> key)
    {
        if (PathOf(name) is not { } path || !File.Exists(path))
        {
            return null;
        }

        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return Read(file, key, out var reason) ?? Miss(name, reason);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Miss(name, e.Message);
        }
    }

    /// <summary>Stores <paramref name="data"/> under the key; a failure is logged and leaves the cache as it was.</summary>
    public void Write(string name, ReadOnlySpan<byte> key, ReadOnlySpan<byte> data)
    {
        if (PathOf(name) is not { } path)
        {
            return;
        }

        var temp = path + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(folder!);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(Header(key, data));
                file.Write(data);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cache entry {name} not written: {e.Message}");
            TryDelete(temp);
        }
    }

    internal static byte[] Header(ReadOnlySpan<byte> key, ReadOnlySpan<byte> data)
    {
        var header = new byte[HeaderLength];
        Magic.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), FileFormat);
        key.CopyTo(header.AsSpan(8, 32));
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(40), data.Length);
        SHA256.HashData(data, header.AsSpan(48, 32));
        return header;
    }

    // The payload is read straight into its own array: these entries run to megabytes, and a start-up that copies
    // them twice holds the copies at its peak.
    private static byte[]? Read(FileStream file, ReadOnlySpan<byte> key, out string reason)
    {
        reason = "damaged";
        Span<byte> header = stackalloc byte[HeaderLength];
        if (file.Length < HeaderLength || file.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) != HeaderLength ||
            !header[..4].SequenceEqual(Magic))
        {
            return null;
        }

        if (BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FileFormat || !header.Slice(8, 32).SequenceEqual(key))
        {
            reason = "stale";
            return null;
        }

        var length = BinaryPrimitives.ReadInt64LittleEndian(header[40..]);
        if (length != file.Length - HeaderLength || length > Array.MaxLength)
        {
            return null;
        }

        var data = GC.AllocateUninitializedArray<byte>((int)length);
        Span<byte> sum = stackalloc byte[32];
        if (file.ReadAtLeast(data, data.Length, throwOnEndOfStream: false) != data.Length || SHA256.HashData(data, sum) != 32 ||
            !sum.SequenceEqual(header.Slice(48, 32)))
        {
            return null;
        }

        return data;
    }

    private static byte[]? Miss(string name, string reason)
    {
        Log.Info($"Cache entry {name} not used ({reason}); making it anew");
        return null;
    }

    private string? PathOf(string name)
    {
        // Names are the backend's own ("fonts") or what the game registered ("planet/earth"); a name that would leave
        // the folder is refused rather than followed.
        if (folder is null || name.Length == 0 || name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name))
        {
            return null;
        }

        return Path.Combine(folder, name.Replace('/', '-') + ".bin");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cache file {path} stays: {e.Message}");
        }
    }
}
