using System.Buffers;
using System.Buffers.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zorbani.Server.Http;

/// <summary>
/// Bytes in base64 decoded straight from the body into one array of their exact size. The serializer's own
/// reading rents a buffer of the whole size from the shared pool for each one, and the pool then keeps a
/// megabytes-large buffer on every core that ever returned one.
/// </summary>
internal sealed class Base64Bytes : JsonConverter<byte[]>
{
    public override byte[]? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.String)
        {
            throw new JsonException("Expected the bytes as a base64 text.");
        }

        if (reader.ValueIsEscaped || reader.HasValueSequence)
        {
            return reader.GetBytesFromBase64();
        }

        var text = reader.ValueSpan;
        var padding = text.EndsWith("=="u8) ? 2 : text.EndsWith("="u8) ? 1 : 0;
        var bytes = GC.AllocateUninitializedArray<byte>(Math.Max(0, (text.Length / 4 * 3) - padding));
        if (text.Length % 4 != 0 || Base64.DecodeFromUtf8(text, bytes, out _, out var written) != OperationStatus.Done || written != bytes.Length)
        {
            throw new JsonException("The bytes are not valid base64.");
        }

        return bytes;
    }

    public override void Write(Utf8JsonWriter writer, byte[] value, JsonSerializerOptions options) => writer.WriteBase64StringValue(value);
}
