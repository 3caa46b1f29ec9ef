/*
 * Checks the Base64Bytes converter through JsonSerializer: valid Base64 strings give exactly the
 * expected bytes, and anything else raises JsonException.
 */
using System.Text.Json;
using Zorbani.Server.Http;

namespace Zorbani.Server.Tests;

public sealed class Base64BytesTests
{
    private static readonly JsonSerializerOptions Options = new() { Converters = { new Base64Bytes() } };

    [Theory]
    [InlineData("\"\"", "")]
    [InlineData("\"AA==\"", "00")]
    [InlineData("\"AAE=\"", "0001")]
    [InlineData("\"AAEC\"", "000102")]
    [InlineData("\"\\u0041\\u0041==\"", "00")]
    [InlineData("\"A\"", null)]
    [InlineData("\"AA=A\"", null)]
    [InlineData("\"AA AA\"", null)]
    [InlineData("\"%%%%\"", null)]
    [InlineData("7", null)]
    public void BytesAreDecodedToTheirExactSizeOrRefused(string json, string? hex)
    {
        if (hex is null)
        {
            Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<byte[]>(json, Options));
            return;
        }

        Assert.Equal(Convert.FromHexString(hex), JsonSerializer.Deserialize<byte[]>(json, Options));
    }
}
