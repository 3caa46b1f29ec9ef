using System.Buffers;

namespace Zorbani.Server.Http;

/// <summary>
/// Where body buffers come from. Small ones from the shared pool; large ones (save commits) from a pool of their
/// own that keeps a few and can be let go whole after a burst, since the shared pool would keep one on every
/// thread that ever returned one.
/// </summary>
internal static partial class JsonBody
{
    /// <summary>Bodies up to this size use the shared pool; the shared and the own pool both hand out powers of two.</summary>
    private const int LargeBody = 64 * 1024;

    private const int LargeKept = 8;

    private static ArrayPool<byte> largeBodies = NewLargePool();

    /// <summary>Drops the large buffers kept, so the next full collection hands their memory back.</summary>
    public static void LetLargeBuffersGo() => Volatile.Write(ref largeBodies, NewLargePool());

    private static byte[] Rent(int size) => (size > LargeBody ? Volatile.Read(ref largeBodies) : ArrayPool<byte>.Shared).Rent(size);

    private static void Return(byte[] buffer) => (buffer.Length > LargeBody ? Volatile.Read(ref largeBodies) : ArrayPool<byte>.Shared).Return(buffer);

    private static ArrayPool<byte> NewLargePool() => ArrayPool<byte>.Create(maxArrayLength: 64 * 1024 * 1024, maxArraysPerBucket: LargeKept);
}
