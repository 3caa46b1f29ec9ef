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
        Set(rankText, rank.ToString(CultureInfo.InvariantCulture) + StringValues.Common.RANK);
        Set(nameText, name);
        Set(scoreText, StringUtil.FormatNumber(score));
    }

    private static void Set(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
