/*
 * Builds the object tree of the leaderboard popup: a framed body, an inset with the top rows, and
 * a strip with the player's own row. Build creates the LeaderboardPop first, because the close
 * button made with the body binds to it, and Row then makes each card with its labels. No scores
 * are filled in here; the rows and the empty notice go to the popup, which joins the root once
 * those fields are set.
 */
using System.Numerics;
using Zorbani.Engine.Core;
using Zorbani.Engine.UI;
using Zorbani.Game.Screens;
using Zorbani.Game.Screens.Popups;
using static Zorbani.Game.Layouts.LayoutKit;
using static Zorbani.Game.Layouts.Popups.PopupKit;
using Color = Zorbani.Engine.Numerics.Color;

namespace Zorbani.Game.Layouts.Popups;

/// <summary>UI/Popup/LeaderboardPop: the top rows of the population board, then the player's own row.</summary>
public static class LeaderboardPopLayout
{
    public const string Path = LeaderboardPop.LayoutPath;

    /// <summary>Rows of the top of the board.</summary>
    public const int TopRows = 7;

    private const float Width = 620f;
    private const float RowWidth = Width - 80f;
    /// <summary>
    /// Centre-to-centre distance; a card is 76 high, so 8 units stay free between neighbours.
    /// </summary>
    private const float RowStep = 84f;

    public static SceneObject Build()
    {
        var root = LayoutKit.PopupRoot("LeaderboardPop");
        var popup = new LeaderboardPop();
        var body = Body(root, popup, new Vector2(Width, 890f), StringValues.Popups.RANK_TITLE);

        var plate = TopNode("Plate", body, new Vector2(RowWidth + 20f, (TopRows * RowStep) + 12f), -106f);
        plate.AddComponent(new Image { Color = Theme.PopupInset, CornerRadius = 24f, RaycastTarget = false });
        var list = TopNode("Top", body, new Vector2(RowWidth, TopRows * RowStep), -112f);
        var rows = new LeaderboardRow[TopRows];
        for (var i = 0; i < TopRows; i++)
        {
            // Positions count from the list's centre with y upwards, so row 0 lies half a step
            // below the top edge at 294 - 42 = 252, and row 6 at 252 - 504 = -252.
            var y = (TopRows * RowStep * 0.5f) - (RowStep * 0.5f) - (i * RowStep);
            rows[i] = Row(list, "Row" + (i + 1), y, Theme.PopupCard, RankColor(i));
        }

        // Lies at the list's centre, over the same spot as row index 3, and is handed to the popup
        // together with the rows.
        var empty = Text("Empty", list, new Vector2(RowWidth, 60f), Vector2.Zero, 28f, Theme.PopupMuted, StringValues.Popups.RANK_NONE);
        Section(body, StringValues.Popups.RANK_MINE, -724f, RowWidth);
        var mine = TopNode("Mine", body, new Vector2(RowWidth, 76f), -778f);
        var myRow = Row(mine, "Row", 0f, Theme.PopupMine, Theme.TitleText);

        popup.rows = rows;
        popup.myRow = myRow;
        popup.emptyText = empty;
        root.AddComponent(popup);
        return root;
    }

    private static Color RankColor(int index) => index switch
    {
        0 => Theme.PopupGold,
        1 => Theme.PopupSilver,
        2 => Theme.PopupBronze,
        _ => Theme.BodyText,
    };

    /// <summary>
    /// Columns are placed from the card's centre: the name ends at x 90, the icon spans 100 to 140
    /// and the score starts at 147, so widening one means moving the next.
    /// </summary>
    private static LeaderboardRow Row(SceneObject parent, string name, float y, Color fill, Color rankColor)
    {
        var card = Card(name, parent, new Vector2(RowWidth, 76f), new Vector2(0f, y), fill);
        var rank = Text("Rank", card, new Vector2(100f, 56f), new Vector2(-214f, 0f), 30f, rankColor, bold: true).ShrinkToFit();
        var player = Text("Name", card, new Vector2(240f, 56f), new Vector2(-30f, 0f), 28f, Theme.BodyText, alignment: TextAlignment.MiddleLeft).ShrinkToFit();
        Icon("Icon", card, Sprites.IconPopulation, 40f, new Vector2(120f, 0f));
        var score = Text("Score", card, new Vector2(110f, 56f), new Vector2(202f, 0f), 28f, Theme.TitleText, alignment: TextAlignment.MiddleLeft, bold: true).ShrinkToFit();
        return card.AddComponent(new LeaderboardRow { rankText = rank, nameText = player, scoreText = score });
    }
}
