using System.Text;

namespace Zorbani.Engine.Services;

/// <summary>
/// A text entry kept as UTF-8 in a buffer that is refilled in place, so a large value saved again and again (the
/// game's record, every game day) costs no new memory; it becomes a string only when it is read (once per value).
/// </summary>
internal sealed class Utf8Text
{
    private byte[] bytes = [];
    private int length;
    private string? decoded;

    public ReadOnlySpan<byte> Span => bytes.AsSpan(0, length);

    public void Assign(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length > bytes.Length)
        {
            // Room to grow: a record a little longer next time fits without another buffer.
            bytes = new byte[utf8.Length + (utf8.Length / 4)];
        }

        utf8.CopyTo(bytes);
        length = utf8.Length;
        decoded = null;
    }

    public override string ToString() => decoded ??= Encoding.UTF8.GetString(Span);
}
