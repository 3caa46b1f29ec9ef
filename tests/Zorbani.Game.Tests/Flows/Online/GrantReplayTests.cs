/*
 * Pins down when a refused grant may be read as one that already went through. GrantReplay must
 * see status 409 together with a JSON body whose error, transactionId and productId fit the
 * pending receipt; the first row meets all of this, and the others spoil the status or the body
 * and expect false.
 */
using Zorbani.Engine.Services;

namespace Zorbani.Game.Tests.Flows.Online;

public sealed class GrantReplayTests
{
    /// <summary>
    /// The first row repeats these two ids, so a change here has to be made there too.
    /// </summary>
    private static readonly PendingReceipt Receipt = new("ZT-00AA", "zorbani_special_package_1_100", ReceiptState.Received);

    [Theory]
    [InlineData(409, """{"error":"already granted","transactionId":"ZT-00AA","productId":"zorbani_special_package_1_100"}""", true)]
    [InlineData(409, "", false)]
    [InlineData(409, """{"error":"already granted"}""", false)]
    [InlineData(409, """{"error":"already granted","transactionId":"ZT-11BB","productId":"zorbani_special_package_1_100"}""", false)]
    [InlineData(409, """{"error":"already granted","transactionId":"ZT-00AA","productId":"zorbani_special_package_1_5000"}""", false)]
    [InlineData(409, """{"error":"conflict","transactionId":"ZT-00AA","productId":"zorbani_special_package_1_100"}""", false)]
    [InlineData(409, "<html>409</html>", false)]
    [InlineData(404, """{"error":"already granted","transactionId":"ZT-00AA","productId":"zorbani_special_package_1_100"}""", false)]
    public void OnlyAReplayNamingThisReceiptCountsAsAlreadyGranted(int status, string body, bool granted)
    {
        // The 404 row carries the fully matching body, so the code has to be checked as well as
        // the text.
        var response = HttpResponseData.Failed("HTTP/1.1 " + status, status, body);

        Assert.Equal(granted, GrantReplay.IsAlreadyGranted(response, Receipt));
    }
}
