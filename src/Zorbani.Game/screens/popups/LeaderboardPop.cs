/*
 * Fills a ranking popup from two separate requests to the game services. Show blanks the rows,
 * puts up the loading message and sends both requests; OnTop and OnMine then fill their own part,
 * in whichever order they are answered. Both drop an answer that finds the popup closed. Update
 * words the ranks and the message again when the language changes.
 */
using Zorbani.Engine.UI;
using Zorbani.Game.Core;
using Zorbani.Game.UIKit;

namespace Zorbani.Game.Screens.Popups;

/// <summary>
/// The game's own leaderboard, for game services without a screen of their own: the top of the population board
/// and the player's own row, as the services answer them.
/// </summary>
public sealed class LeaderboardPop : UEPopup
{
    public const string LayoutPath = "UI/Popup/LeaderboardPop";

    public LeaderboardRow[] rows = [];
    public LeaderboardRow? myRow;
    public TextLabel? emptyText;

    /// <summary>
    /// Kept as the bilingual text, not the shown string, so that Update can word it again.
    /// </summary>
    private LocalText? emptyMessage;
    private Language shownLanguage;

    public static LeaderboardPop ShowPopup()
    {
        var pop = GetInstantiateComponent<LeaderboardPop>(LayoutPath);
        pop.Show();
        return pop;
    }

    /// <summary>Shows the popup and asks the services for the top rows and the player's row.</summary>
    public void Show()
    {
        Show(DEFAULT_TWEEN_DURATION, true);
        foreach (var row in rows)
        {
            row.Fill(null);
        }

        myRow?.SceneObject.SetActive(false);
        // Set before the requests go out, so an answer given at once is not overwritten by the
        // loading message.
        SetEmpty(StringValues.Popups.RANK_LOADING);
        var services = GameSocialManager.Provider;
        var board = GameSocialManager.LeaderboardId;
        services.LoadTopScores(board, rows.Length, OnTop);
        services.LoadScores(board, GameSocialManager.RankingRowCount, OnMine);
    }

    private bool IsOpen => showing && !IsDestroyed;

    private void OnTop(IReadOnlyList<LeaderboardEntry> top)
    {
        if (!IsOpen)
        {
            return;
        }

        // A null list counts as empty. With 3 entries for 10 rows, the first 3 are filled and the
        // other 7 hidden.
        var count = top?.Count ?? 0;
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i].Fill(i < count ? top![i] : null);
        }

        SetEmpty(count == 0 ? StringValues.Popups.RANK_NONE : null);
    }

    private void OnMine(LeaderboardScore? score)
    {
        if (!IsOpen || myRow is null)
        {
            return;
        }

        myRow.SceneObject.SetActive(score is not null);
        if (score is not null)
        {
            // The saved user name wins; the services' player name stands in when it is null or
            // empty.
            var name = DataManager.Instance?.UserData?.userName;
            myRow.Fill(score.Rank, string.IsNullOrEmpty(name) ? GameSocialManager.Provider.PlayerName : name, score.Value);
        }
    }

    protected override void Update()
    {
        base.Update();
        if (GameLanguage.Current == shownLanguage)
        {
            return;
        }

        SetEmpty(emptyMessage);
        foreach (var row in rows)
        {
            row.ShowRank();
        }

        myRow?.ShowRank();
    }

    private void SetEmpty(LocalText? message)
    {
        // Recording the language here ends the rewording in Update after one pass.
        shownLanguage = GameLanguage.Current;
        emptyMessage = message;
        if (emptyText is not null)
        {
            emptyText.Text = message?.Current ?? "";
            emptyText.SceneObject.SetActive(message is not null);
        }
    }
}
