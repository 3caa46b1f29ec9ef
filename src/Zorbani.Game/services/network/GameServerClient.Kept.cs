using Zorbani.Engine.Services;

namespace Zorbani.Game.Services.Network;

// Kept requests take the path of Send: sign in first when needed, and once more when the token has expired.
public sealed partial class GameServerClient
{
    internal void Send(GameServerRequest request)
    {
        if (token is null)
        {
            SignInFor(request);
            return;
        }

        SendKept(request, token, renewable: true);
    }

    internal void Delivered(GameServerRequest request, HttpResponseData response)
    {
        Noted(response);
        if (response.StatusCode == 401 && request.Renewable)
        {
            token = null;
            SignInFor(request);
            return;
        }

        request.Answered(response);
    }

    // Apart, so the closure is made only when a sign-in is needed, not on every send.
    private void SignInFor(GameServerRequest request) => SignIn(ok => AfterSignIn(ok, request));

    // After a fresh sign-in the request goes once more; a second refusal is the answer.
    private void AfterSignIn(bool ok, GameServerRequest request)
    {
        if (!ok || token is null)
        {
            request.AnswerNow(HttpResponseData.Failed("Not signed in to the game server"));
            return;
        }

        SendKept(request, token, renewable: false);
    }

    private void SendKept(GameServerRequest request, string bearer, bool renewable)
    {
        if (host.Network.Reachability == NetworkReachability.NotReachable)
        {
            request.AnswerNow(HttpResponseData.Failed("The network is not reachable"));
            return;
        }

        if (IsPaused)
        {
            request.AnswerNow(Paused);
            return;
        }

        request.Bearer = bearer;
        request.Renewable = renewable;
        request.Sending();
        host.Http.Send(request);
    }
}
