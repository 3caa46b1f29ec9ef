using System.Globalization;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;

namespace Zorbani.Game.Screens.Popups;

/// <summary>One row of the leaderboard popup: the rank, the player's name and the population.</summary>
public sealed class LeaderboardRow : Component
{
    public TextLabel? rankText;
    public TextLabel? nameText;
    public TextLabel? scoreText;

    private static readonly LocalFormat RankFormat = new(StringValues.Popups.RANK_ROW);

    private long rank;

    /// <summary>Shows <paramref name="entry"/>, or hides the row without one.</summary>
    public void Fill(LeaderboardEntry? entry)
    {
        SceneObject.SetActive(entry is not null);
        if (entry is not null)
        {
            Fill(entry.Rank, entry.Name, entry.Value);
        }
    }

    public void Fill(long rank, string name, long score)
    {
        this.rank = rank;
        ShowRank();
        Set(nameText, name);
        Set(scoreText, StringUtil.FormatNumber(score));
    }

    /// <summary>Words the rank again, in the current language.</summary>
    public void ShowRank() => Set(rankText, string.Format(CultureInfo.InvariantCulture, RankFormat.Current, rank));

    private static void Set(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
