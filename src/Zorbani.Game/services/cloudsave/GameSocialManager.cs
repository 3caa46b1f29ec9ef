using Zorbani.Engine.Logging;
using Zorbani.Game.Core;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;

namespace Zorbani.Game.Services.CloudSave;

/// <summary>
/// Connects the game to the game services: the player's sign-in, the population leaderboard and the one cloud
/// saved game. The services answer on the main thread, since the answers change the player's state and the screens.
/// </summary>
public sealed partial class GameSocialManager : SceneSingleton<GameSocialManager>
{
    /// <summary>Rows asked for when the player's rank is loaded.</summary>
    public const int RankingRowCount = 100;

    // Made with the type, so the first day's report does not make it in its frame.
    private static readonly Action<bool> AfterReport = static success =>
    {
        if (success)
        {
            RefreshRanking();
        }
    };

    private static IGameServicesProvider? provider;
    private bool isLoginFinished;

    // The HUD asks for its rank with the same callback every game day: the handler around it is made once.
    private Action<long>? rankCallback;
    private Action<LeaderboardScore?>? rankHandler;

    internal static void ResetStatics() => provider = null;

    /// <summary>The game services in use; the composition root sets them, otherwise the local services of the data folder.</summary>
    public static IGameServicesProvider Provider
    {
        get => provider ??= new LocalGameServices(GameContext.Host);
        set => provider = value;
    }

    /// <summary>A sign-in has succeeded in this run; never goes back to false.</summary>
    public bool IsLoginFinished => isLoginFinished;

    public static string LeaderboardId => ServiceSettings.Current.LeaderboardId;

    /// <summary>Signs in and stores the player's id and name; <paramref name="onComplete"/> gets the outcome.</summary>
    public void LoginToSocial(Action<bool>? onComplete = null)
    {
        var services = Provider;
        if (services.IsAuthenticated)
        {
            Log.Info("LoginToSocial authenticated");
            OnSignedIn(services);
            onComplete?.Invoke(true);
            return;
        }

        services.Authenticate(success =>
        {
            Log.Info("LoginToSocial Authenticate " + (success ? "True" : "False"));
            if (success)
            {
                OnSignedIn(services);
            }

            onComplete?.Invoke(success);
        });
    }

    /// <summary>Reports the population; a failed report is dropped, the next day's report sends the new one.</summary>
    public void ReportScore(long score) => Provider.ReportScore(score, LeaderboardId, AfterReport);

    public void ShowLeaderBoard()
    {
        LoadingPop.ShowPopup();
        var services = Provider;
        if (services.IsAuthenticated)
        {
            Log.Info("ShowLeaderBoard - authenticated");
            LoadingPop.HidePopup();
            OpenLeaderboard(services);
            return;
        }

        // This sign-in only opens the screen: the player's id and name are stored by LoginToSocial alone.
        Log.Info("ShowLeaderBoard - authenticate need");
        services.Authenticate(success =>
        {
            Log.Info("ShowLeaderBoard - authenticate result : " + (success ? "True" : "False"));
            LoadingPop.HidePopup();
            if (success)
            {
                OpenLeaderboard(services);
            }
        });
    }

    /// <summary>Calls <paramref name="onRankResult"/> with the player's rank, and not at all when the player has no score.</summary>
    public void LoadRanking(string boardID, Action<long>? onRankResult)
    {
        var services = Provider;
        if (services.IsAuthenticated)
        {
            services.LoadScores(boardID, RankingRowCount, RankHandler(onRankResult));
            return;
        }

        LoadRankingAfterSignIn(services, boardID, onRankResult);
    }

    protected override void Start() => Provider.Activate();

    // Services without a screen of their own (this machine's) get the game's leaderboard popup.
    private static void OpenLeaderboard(IGameServicesProvider services)
    {
        if (services.HasLeaderboardScreen)
        {
            services.ShowLeaderboard(LeaderboardId);
        }
        else
        {
            LeaderboardPop.ShowPopup();
        }

        RefreshRanking();
    }

    private static void RefreshRanking() => MainUI.Instance?.UpdateRankingData();

    // The scores are asked for whatever the sign-in answers; a refused one simply finds no score of the player.
    // Apart from LoadRanking, so its closure is made only when a sign-in is needed, not on every day's ask.
    private void LoadRankingAfterSignIn(IGameServicesProvider services, string boardID, Action<long>? onRankResult) =>
        services.Authenticate(_ => services.LoadScores(boardID, RankingRowCount, RankHandler(onRankResult)));

    private Action<LeaderboardScore?> RankHandler(Action<long>? onRankResult)
    {
        if (rankHandler is null || !ReferenceEquals(rankCallback, onRankResult))
        {
            rankCallback = onRankResult;
            rankHandler = HandlerFor(onRankResult);
        }

        return rankHandler;
    }

    // Apart from RankHandler, whose every call would otherwise make the closure's frame.
    private static Action<LeaderboardScore?> HandlerFor(Action<long>? onRankResult) => score =>
    {
        if (score is not null)
        {
            onRankResult?.Invoke(score.Rank);
        }
    };

    private void OnSignedIn(IGameServicesProvider services)
    {
        var data = DataManager.Instance;
        if (data?.UserData is { } user)
        {
            user.sid = services.PlayerId ?? "";
            user.userName = services.PlayerName ?? "";

            // Only the player's identity changed: the last-save time keeps measuring the rest time.
            data.SaveUserData(false);
        }

        isLoginFinished = true;
    }
}
