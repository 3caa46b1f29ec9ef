using Zorbani.Server.Rules;
using Zorbani.Server.Storage;

namespace Zorbani.Server.Board;

/// <summary>
/// The whole board at one moment, ranked, in board order (score descending, then player id); or, for a board too
/// large to hold, only the fact that it is.
/// </summary>
internal sealed class BoardSnapshot
{
    private readonly IReadOnlyList<ScoreRow> rows;
    private readonly Dictionary<long, int> positions;

    public BoardSnapshot(long startedAt, IReadOnlyList<ScoreRow>? rows)
    {
        StartedAt = startedAt;
        TooLarge = rows is null;
        this.rows = rows ?? [];
        positions = new Dictionary<long, int>(this.rows.Count);
        for (var i = 0; i < this.rows.Count; i++)
        {
            positions[this.rows[i].PlayerId] = i;
        }
    }

    public bool TooLarge { get; }

    /// <summary>When its read began, as a <see cref="TimeProvider.GetTimestamp"/> of the server's clock.</summary>
    public long StartedAt { get; }

    public IReadOnlyList<ScoreRow> Top(int count) => [.. rows.Take(count)];

    public IReadOnlyList<ScoreRow> Around(long playerId, int count)
    {
        if (!positions.TryGetValue(playerId, out var at))
        {
            return [];
        }

        var (above, below) = BoardWindow.Split(at, rows.Count - at - 1, count);
        return [.. rows.Skip(at - above).Take(above + 1 + below)];
    }

    public ScoreRow? Rank(long playerId) => positions.TryGetValue(playerId, out var at) ? rows[at] : null;
}
